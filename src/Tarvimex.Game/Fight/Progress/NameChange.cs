/*
 * Asks for a new name, sends it to the server and handles the answer. Ask opens the dialog, Send
 * passes the reply to Accepted or Refused, and Refused may lead back to Send with gems as payment.
 * The player's context changes only once the server has accepted.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;
using Tarvimex.Game.Player;
using Tarvimex.Game.Social;

namespace Tarvimex.Game.Fight;

/// <summary>The dialogs behind the pencil on the player's panel. The first change of name is free.</summary>
/// <param name="renamed">Gets the name that the server has accepted.</param>
public sealed class NameChange(Action<string> renamed)
{
    private readonly MyPlayerContext _player = GameController.Instance.MyPlayerContext;

    public void Ask()
    {
        var price = AdditionalPricesInfo.Prices.ChangeName;
        // The price stands on the button only when the free change has been used.
        var button = _player.ChangeNameUsed
            ? new DialogBoxButton($"{price.Amount}", HasMoneyIcon: true, Currency: price.Currency)
            : new DialogBoxButton(Texts.Get("confirm"));
        DialogBox.Create(Texts.Get("changingName"), Texts.Get("enterNewName"), button, closeButton: true)
            ?.SetUpWithInputField(InputFieldType.NewName, name => Send(name, useGems: false));
    }

    /// <summary>
    /// The name is carried along to the refusal, so a second try with gems needs no new typing.
    /// </summary>
    private void Send(string name, bool useGems) => ConnectionController.Instance.ChangeName(name, useGems, (answer, error) =>
    {
        if (error is null)
            Accepted(answer.At(0).RequiredObject());
        else
            Refused(name, error);
    });

    private void Accepted(JsonObject changes)
    {
        Log.Info($"ChangeName: {PayloadSummary.Of(changes)}");
        // If the answer holds no name, the old one stays, and the callback still gets a name to
        // show.
        _player.PlayerName = changes["name"].Text() ?? _player.PlayerName;
        _player.ChangeNameUsed = changes["changeNameUsed"].Bool();
        renamed(_player.PlayerName);
        // A balance missing from the answer is left alone. The player is updated before the main
        // scene's animation is asked for, and without a main scene that step is skipped.
        if (changes["gold"] is { } gold)
        {
            _player.Gold = gold.Int();
            MainSceneController.Current?.UpdatePlayerGoldWithAnimation();
        }

        if (changes["gems"] is { } gems)
        {
            _player.Gems = gems.Int();
            MainSceneController.Current?.UpdatePlayerGemsWithAnimation();
        }
    }

    private void Refused(string name, Error error)
    {
        Log.Info($"ChangeName Failed: {error.Description}");
        // Lack of gold offers payment in gems, which sends the same name again. Lack of gems,
        // possible on that second try, leads to the shop instead, and other errors are just told.
        if (error.Code == ServerErrorCodes.NOT_ENOUGH_GOLD)
            ShortOfMoney.OfferGemsForGold(error, () => Send(name, useGems: true));
        else if (error.Code == ServerErrorCodes.NOT_ENOUGH_GEMS)
            ShortOfMoney.OfferMoreGems(InputHandler.GoShoppingGems);
        else
            Reply.Tell(error);
    }
}
