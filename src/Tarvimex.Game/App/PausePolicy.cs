/*
 * Decides what the game gives up when it is paused and how it comes back. Apply filters out the
 * cases that keep everything running, then hands over to Pause or Resume. Pause silences the
 * server's events and disconnect handling, signs out and remembers the network. Resume compares
 * that network with the present one and either carries on over the same socket, undoing what Pause
 * switched off, or reloads the game.
 */
using Tarvimex.Game.App.Crashes;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player.Login;

namespace Tarvimex.Game.App;

/// <summary>A minimised game signs out but keeps its socket. Restored, it signs in again or reloads.</summary>
internal sealed class PausePolicy(GameController game)
{
    private static readonly KVScene[] StartUpScenes =
    [
        KVScene.Loading, KVScene.Login, KVScene.PlayerName, KVScene.CategoryMenu, KVScene.CharactersScroll, KVScene.CharacterSelection,
    ];

    /// <summary>
    /// Written by Pause and read by Resume; a difference means that the network changed while the
    /// game was away.
    /// </summary>
    private NetworkReachability _previousNetworkReachability;

    private static ConnectionController Server => ConnectionController.Instance;

    private static NetworkReachability Reachability => Application.Current.Platform.Device.Reachability;

    private static string NetworkName => Reachability switch
    {
        NetworkReachability.LocalNetwork => "WiFi",
        NetworkReachability.MobileData => "Cellular",
        NetworkReachability.NotReachable => "not reachable",
        _ => "unknown",
    };

    private bool IsSignedIn => game.LoginComponent.Status == LoginStatus.LoggedIn;

    /// <summary>
    /// Also true in the login, name and selection scenes, from which Resume reloads instead of
    /// signing in again.
    /// </summary>
    private bool IsStartingUp => game.IsLoading || StartUpScenes.Any(scene => scene.Name() == Stage.Current.Scene.Name);

    public void Apply(bool pause)
    {
        // The daily fight deals with a pause itself.
        if (SceneLoader.CurrentScene == KVScene.Fight && game.FightComponent.FightType == FightType.Daily)
            return;

        Log.Info($"GameController: ApplicationPause: {pause}");
        ConnectionEventLog.Instance.AddConnectionEvent($"[Pause: {pause}]");
        // Set before the next check, so the flag follows the pause even when the connection is
        // kept.
        PauseState.Instance.IsPaused = pause;
        if (Stage.Current.Scene.Name == Stage.FirstSceneName || game.KeepConnectionOnPause)
        {
            Log.Info("Keep connection");
            return;
        }

        Log.Info($"LoginStatus = {game.LoginComponent.Status}");
        Log.Info($"Network = {NetworkName}");
        if (pause)
            Pause();
        else
            Resume();
    }

    private void Pause()
    {
        _previousNetworkReachability = Reachability;
        // Blocking calls, incoming events and disconnect handling are shut off before the sign-out
        // below, so that what still arrives from the server is not acted on while the game is
        // away.
        Server.InvalidateBlockingCalls();
        Server.HandleIncomeEvents = false;
        game.ConnectionComponent.DisableDisconnectHandling();
        game.ConnectionComponent.ResetConnectionProblemHandling();
        FightServerConnectionController.Instance.Disconnect();
        // The chats are emptied only along with a sign-out; a player who is not signed in has
        // nothing to log out of.
        if (IsSignedIn)
        {
            game.WorldChat.Posts.Clear();
            game.PartyComponent.PartyChat.Posts.Clear();
            game.LoginComponent.LogOut();
        }

        MusicManager.Instance.StopMenuMusic();
        MusicManager.Instance.StopBattleMusic();
        ReconnectingBlocker.Instance.MakeScreenshot();
    }

    private void Resume()
    {
        game.ConnectionComponent.ChangeConnetionHealth(Server);
        // Tested before the socket: a game paused on WiFi and restored on mobile data reloads even
        // if the server still counts as connected.
        if (IsStartingUp || Reachability != _previousNetworkReachability)
        {
            game.Reload();
        }
        else if (Server.Connected)
        {
            CarryOn();
        }
        else
        {
            // A demo forgets its account only here, where the network is the same but the
            // connection was lost, and before the reload starts.
            if (game.DemoVersion)
                Installation.ForgetAccount();
            game.Reload();
        }
    }

    /// <summary>
    /// Incoming events and disconnect handling come back on before the login starts, since its
    /// answers arrive over this same connection.
    /// </summary>
    private void CarryOn()
    {
        Server.HandleIncomeEvents = true;
        game.ConnectionComponent.EnableDisconnectHandling();

        // Only the end of a sign-in takes the overlay away again.
        if (IsSignedIn)
            return;

        ReconnectingBlocker.Instance.StartReconnectingAnimation();
        game.StartLogin();
    }
}
