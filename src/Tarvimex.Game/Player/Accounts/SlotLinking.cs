/*
 * Leads the user from a choice of method to a filled slot. The code way sends what was typed and
 * gets its reply in CodeAnswered; the network way goes through set-up, sign-out and sign-in to
 * LinkAccountUsingSocialNetworkCall. Both end in Fill, which writes the received character into
 * the slot. The steps go on from callbacks, so the slot may be gone by the time one runs, and Fill
 * checks for that.
 */
using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;
using Tarvimex.Game.Player.SocialsLowLevel;

namespace Tarvimex.Game.Player.Accounts;

/// <summary>One run of bringing another account's character into a free slot, by a sign-in or by that account's link code.</summary>
internal sealed class SlotLinking(AccountSapion slot, LoadingIndicator loadingIndicator)
{
    private const float IndicatorDelay = 0.5f;

    private static InteractionBlocker Blocker => InteractionBlocker.Instance;

    public static void Ask(string textKey, DialogBoxButton first, DialogBoxButton second) =>
        DialogBox.Create(Texts.Get("newAccountTitle"), Texts.Get(textKey), first, second, closeButton: true);

    public void LinkAccount() => Ask(
        "linkAccountText",
        Prompt.Button("socialNetworks", LinkAccountUsingSocialNetworks),
        Prompt.Button("code", LinkAccountUsingCode));

    private void LinkAccountUsingSocialNetworks() => Ask(
        "linkAccountUsingSocialNetworks",
        new DialogBoxButton("Facebook", LinkAccountUsingFacebook),
        new DialogBoxButton("Google Play", LinkAccountUsingGooglePlay));

    // Whoever is signed in is signed out first, as the user wanted here is the other account's.
    private void LinkAccountUsingFacebook() => WhenSetUp(Facebook.Init, () =>
    {
        if (Facebook.IsLoggedIn)
            Facebook.LogOut(_ => LogInToFacebook());
        else
            LogInToFacebook();
    });

    private void LogInToFacebook()
    {
        // The block is taken just before the sign-in and released first thing in the answer,
        // whatever the result, so a sign-in that fails ends the run with the screen usable again.
        Blocker.BlockHard();
        Facebook.LogIn(Answered, silent: false);

        void Answered(FacebookLogInResult result)
        {
            Blocker.UnblockHard();
            if (result == FacebookLogInResult.LoggedIn)
                LinkAccountUsingSocialNetworkCall("facebook", Facebook.UserId);
        }
    }

    private void LinkAccountUsingGooglePlay() => WhenSetUp(GooglePlay.Init, () =>
    {
        // Unlike Facebook's, this sign-out takes no callback, so the sign-in follows at once.
        if (GooglePlay.IsLoggedIn)
            GooglePlay.LogOut();
        Blocker.BlockHard();
        GooglePlay.LogIn(result =>
        {
            Blocker.UnblockHard();
            if (result == GooglePlayLoginResult.Success)
                LinkAccountUsingSocialNetworkCall("googleplay", GooglePlay.UserId);
        });
    });

    /// <summary>
    /// Init must call back for the indicator to go. If it reports false, goOn is skipped and the
    /// run ends there.
    /// </summary>
    private void WhenSetUp(Action<Action<bool>> init, Action goOn)
    {
        loadingIndicator.Show(IndicatorDelay);
        init(isReady =>
        {
            loadingIndicator.Hide();
            if (isReady)
                goOn();
        });
    }

    private void LinkAccountUsingSocialNetworkCall(string network, string userId)
    {
        // A pause during the sign-in leads to the main scene, where nobody would see the character arrive.
        if (slot.IsDestroyed)
            return;

        ConnectionController.Instance.LinkAccountUsingSocialNetwork(network, userId, (answer, error) =>
        {
            if (error is null)
                Fill(answer);
            else
                Log.Info($"LinkAccountUsingSocialNetwork error: {error}");
        });
    }

    private void LinkAccountUsingCode() => LinkCodeDialogs.AskForCode(ConfirmCode);

    private void ConfirmCode(string code) => ConnectionController.Instance.LinkAccountUsingCode(code, CodeAnswered);

    /// <summary>
    /// A refused code is shown to the user, whereas an error after a network sign-in only goes to
    /// the log.
    /// </summary>
    private void CodeAnswered(JsonArray? answer, Error? error)
    {
        if (error is null)
            Fill(answer);
        else
            QuickNotificationManager.CreateQuickNotification(error.Description ?? "", OurColors.QuickNotificationNegative);
    }

    private void Fill(JsonArray? answer)
    {
        // The slot can be destroyed while the request is under way; the answer is then dropped
        // without being parsed.
        if (!slot.IsDestroyed)
            slot.SetAccountSapion(AccountSapionData.Parse(answer.At(0).RequiredObject()));
    }
}
