/*
 * Connects the events of both server connections to the game controller and the notifications.
 * Subscribe adds its handlers anew at each call, so a second call would have each notice handled
 * twice.
 */
using Tarvimex.Game.Network;
using Tarvimex.Game.Player.Login;

namespace Tarvimex.Game.App;

/// <summary>What either server may have to tell the player, whatever the screen.</summary>
internal static class ServerNotices
{
    public static void Subscribe(GameController game)
    {
        var (server, fightServer) = (ConnectionController.Instance, FightServerConnectionController.Instance);
        server.OnAnotherDevice += _ => game.OnAnotherDevice();
        server.OnNewObjectId += OnNewObjectId;
        server.OnCallbackErrorKey += QuickNotificationManager.Negative;
        fightServer.OnCallbackErrorKey += QuickNotificationManager.Negative;
        fightServer.OnAnotherDevice += _ => game.OnAnotherDevice();

        void OnNewObjectId(JsonArray args)
        {
            // A missing id throws before the stored one is touched. The new id is stored first, so
            // OnAnotherDevice already finds it in the settings.
            var objectId = args.At(0).Text() ?? throw new FormatException("The server named no account.");
            Application.Current.Settings.SetString(LoginComponent.ObjectIdSetting, objectId);
            game.OnAnotherDevice();
        }
    }
}
