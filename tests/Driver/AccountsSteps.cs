using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Menu.Settings;
using Tarvimex.Game.Player.Accounts;
using Tarvimex.Game.Player.Login;

namespace Tarvimex.Tests.Driver;

/// <summary>The steps that the journeys through slots and sign-ins share.</summary>
public static class AccountsSteps
{
    extension(JourneyClient game)
    {
        /// <summary>Opens the settings from the main scene.</summary>
        public SettingsView OpenSettings()
        {
            game.TapNamed("mainSettings");
            game.Wait(0.6);
            return game.WaitFor<SettingsInputHandler>().View;
        }

        public string StoredAccountId => game.App.Settings.GetString(LoginComponent.ObjectIdSetting) ?? "";

        /// <summary>The name on each slot's card, or the status of one without a player.</summary>
        public string[] Slots => [.. game.Visible<AccountSapion>().Select(slot => slot.Data.SapionName ?? $"{slot.Data.Status}")];

        public void OpenSlots()
        {
            game.OpenBook("changeSapion");
            game.TapKey("changeAccount");
            game.WaitForScene(KVScene.AccountManager);
        }

        public void ConfirmSlot(int number)
        {
            game.TapNamed($"slot{number}");
            game.TapNamed("ok");
        }

        /// <summary>Picks a name in the stand-in sign-in, or closes it.</summary>
        public void SignInAs(string? identity)
        {
            var chooser = game.WaitFor<StandInWindow>();
            if (identity is null)
                game.TapNamed("close");
            else
                game.Tap(identity);
            game.WaitUntil(() => chooser.IsDestroyed);
            game.Wait(0.5);
        }

        public void AssertNotLogged(params string[] secrets) =>
            Assert.All(secrets, secret => Assert.DoesNotContain(game.Logged, line => line.Contains(secret)));
    }
}
