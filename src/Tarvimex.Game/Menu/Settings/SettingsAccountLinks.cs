/*
 * Keeps the two sign-in buttons in step with their accounts and runs linking and unlinking. The
 * constructor only subscribes to the clicks, so the owner must call SetUpAccounts before the
 * buttons show anything true. A press goes to Link or AskToUnlink depending on whether the account
 * is linked now, and both routes come back through Finish. Finish repaints from the account itself
 * and takes back what the press changed.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player.Linking;

namespace Tarvimex.Game.Menu.Settings;

/// <summary>The two buttons of the settings that link the account to an outside sign-in, or unlink it.</summary>
public sealed class SettingsAccountLinks
{
    private readonly GameController _game = GameController.Instance;
    private readonly SettingsView _view;
    private readonly Service[] _services;

    public SettingsAccountLinks(SettingsView view)
    {
        _view = view;
        _services =
        [
            new(_game.GooglePlayComponent, view.NativeSocialButton, "Google Play", "googlePlay", "GooglePlay", "gpUnlinkingWarning"),
            new(_game.FacebookComponent, view.FacebookButton, "Facebook", "facebook", "Facebook", "fbUnlinkingWarning"),
        ];
        foreach (var service in _services)
            service.Button.Clicked += () => Pressed(service);
    }

    public void SetUpAccounts()
    {
        foreach (var service in _services)
        {
            // The state is read from the account on each call, so the same method serves the first
            // paint and the repaint after a link or unlink.
            if (service.Account.IsLinked)
                service.Button.SetGreen(service.NetworkName, service.Account.UserName);
            else
                service.Button.SetRed(service.NetworkName);
        }

        _view.SafeguardAlert.Active = !_game.Safeguarded;
    }

    private void Pressed(Service service)
    {
        // The button stays off and the indicator stays on until Finish, so each branch below has
        // to reach it, also on refusal or failure.
        service.Button.Interactable = false;
        _view.LoadingIndicator.Show();
        if (service.Account.IsLinked)
            AskToUnlink(service);
        else
            Link(service);
    }

    private void Link(Service service)
    {
        Log.Info($"Link {service.LogName} clicked");
        Analytics.Report($"{service.EventName}On");
        InteractionBlocker.Instance.BlockHard();
        service.Account.LogIn(isLinked =>
        {
            // Friends are refreshed after a successful Facebook link while the window still
            // exists; a failed link goes straight on to Finish.
            if (isLinked && !_view.Frame.IsDestroyed && service.Account is FacebookComponent facebook)
                facebook.UpdateFriends();
            Finish(service);
        });
    }

    private void AskToUnlink(Service service)
    {
        Log.Info($"Unlink {service.LogName} clicked");
        Analytics.Report($"{service.EventName}Off");
        var yes = new DialogBoxButton(Texts.Get("yes"), Unlink, DialogBoxButtonColor.Red);
        var no = Prompt.Button("no", () => Finish(service));
        // With no close button the dialog is left to yes and no, which both lead to Finish.
        DialogBox.Create(Texts.Get("notification"), Texts.Get(service.WarningKey), yes, no, closeButton: false);

        void Unlink()
        {
            InteractionBlocker.Instance.BlockHard();
            // The result can be ignored because Finish reads IsLinked again: an unlink that failed
            // simply turns the button green once more.
            service.Account.Unlink(_ => Finish(service));
        }
    }

    private void Finish(Service service)
    {
        // Only a change of scene can take the window meanwhile, and that lifts the block itself.
        if (_view.Frame.IsDestroyed)
            return;

        SetUpAccounts();
        _view.LoadingIndicator.Hide();
        service.Button.Interactable = true;
        InteractionBlocker.Instance.UnblockHard();
    }

    /// <summary>
    /// EventName is a stem that takes On or Off, so linking the first service reports
    /// "GooglePlayOn"; WarningKey is looked up in Texts, while NetworkName is shown as it stands.
    /// </summary>
    private sealed record Service(
        SignInComponent Account, SettingsSocialButton Button, string NetworkName, string LogName, string EventName, string WarningKey);
}
