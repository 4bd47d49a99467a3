/*
 * Carries one account merge from the offer to its outcome. Init opens an AccountsMergeView with
 * the characters of both accounts and hands it the handlers for merging and closing. The merge
 * button buys the second slot first if that is the price, and then sends the merge call. The
 * call's answer and the closing of the window both go through Report, which passes on only the
 * first of them.
 */
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;
using Tarvimex.Game.Player.Linking;

namespace Tarvimex.Game.Player.Accounts;

/// <summary>Which slot the merged characters need.</summary>
public enum AccountsMergePrice
{
    Free,
    SecondSlot,
    /// <summary>
    /// Costs nothing here: it gets the same caption as Free and merges without a purchase.
    /// </summary>
    ThirdSlot,
}

/// <summary>Offers, over the main scene, to merge the account that an identity is bound to into this one.</summary>
public sealed class AccountsMergeController(MainSceneController main) : Behaviour
{
    private static readonly Error WindowClosed = new(1, "mergeError", "merge window closed", null);

    private string _linkedId = "";
    private AccountsMergePrice _mergePrice;
    private AccountsMergeView? _accountsMergeWindow;
    private Constants.Callback? _mergeCallback;

    /// <param name="mergeCallback">Runs once: with the merge call's answer, or with an error when the window is closed.</param>
    public void Init(
        string linkedId, JsonArray currentPlayers, JsonArray linkedPlayers,
        AccountsMergePrice mergePrice, Constants.Callback mergeCallback)
    {
        (_linkedId, _mergePrice, _mergeCallback) = (linkedId, mergePrice, mergeCallback);
        var (current, linked) = (currentPlayers.Map(AccountSapionData.Parse), linkedPlayers.Map(AccountSapionData.Parse));
        _accountsMergeWindow = main.CreateCanvas(AccountsMergeView.TemplateName).Get<AccountsMergeView>()!;
        _accountsMergeWindow.Init(current, linked, ButtonText(mergePrice), OnMergeHandler, OnCloseHandler);
        _accountsMergeWindow.Open();
    }

    /// <summary>
    /// A price outside the enum gives an empty caption, with which the view disables the button.
    /// </summary>
    private static string ButtonText(AccountsMergePrice price) => price switch
    {
        AccountsMergePrice.Free or AccountsMergePrice.ThirdSlot => Texts.Get("merge"),
        AccountsMergePrice.SecondSlot => $"{AdditionalPricesInfo.Prices.SecondPlayerSlot.Amount} {Markup.Sprite("gemGlow")}",
        _ => "",
    };

    private void OnMergeHandler()
    {
        if (_mergePrice != AccountsMergePrice.SecondSlot)
        {
            MergeAccounts();
            return;
        }

        // The merge is sent from the purchase's callback, because the characters need the slot to
        // be there first.
        SecondSlotPurchase.Buy(() =>
        {
            MainSceneController.Current?.UpdatePlayerGemsWithAnimation();
            MergeAccounts();
        });
    }

    private void MergeAccounts() => ConnectionController.Instance.MergeAccounts(_linkedId, (answer, error) =>
    {
        Log.Info(error is null ? "MergeAccounts: merged" : $"MergeAccounts error: {error}");
        if (error is null)
            SignInComponent.Achievement(answer);
        // Must come before Close, which runs OnCloseHandler: the other way round, the caller would
        // get WindowClosed in place of the real answer. If the player closed the window while the
        // call was under way, that error has already been reported and this answer is dropped.
        Report(answer, error);
        if (_accountsMergeWindow is { IsDestroyed: false } window)
            window.Close();
    });

    private void OnCloseHandler() => Report(null, WindowClosed);

    /// <summary>
    /// Takes the callback and leaves null in one step, so a second report finds nothing to run.
    /// </summary>
    private void Report(JsonArray? answer, Error? error) => Interlocked.Exchange(ref _mergeCallback, null)?.Invoke(answer, error);
}
