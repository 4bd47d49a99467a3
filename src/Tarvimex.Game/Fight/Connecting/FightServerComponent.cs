/*
 * Runs a connection to a fight server as a chain of callbacks. The game server's event becomes an
 * Attempt, ConnectToFightServer opens the connection, ConnectedHandler sends the "connect" call,
 * and AnswerHandler passes the fight's context on. A failure to connect starts the chain again
 * with a higher count, while a refused call or a connection lost during it ends in GiveUp. The
 * field _awaitingAnswer is set only while such a call is open, which lets late answers and other
 * disconnections be ignored.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Fight;

/// <summary>Takes the player to the fight server that the game server has named, or back home when that fails.</summary>
public sealed class FightServerComponent
{
    /// <summary>
    /// The first try is number 0, so a server that cannot be reached is tried four times, as
    /// numbers 0 to 3, before GiveUp.
    /// </summary>
    private const int MaxReconnectingTries = 3;

    private readonly ConnectionLogger _logger = new();
    private readonly PrefixedLog _log;

    /// <summary>The attempt whose "connect" call has not been answered yet.</summary>
    private Attempt? _awaitingAnswer;

    public FightServerComponent()
    {
        _log = new PrefixedLog(nameof(FightServerComponent), _logger);
        ConnectionController.Instance.OnConnectToFightServer += ConnectToFightServerHandler;
        ConnectionController.Instance.OnFailedToStartFight += FailedToStartFightHandler;
        Server.Disconnected += DisconnectedHandler;
    }

    private static FightServerConnectionController Server => FightServerConnectionController.Instance;

    private void ConnectToFightServerHandler(JsonArray args)
    {
        _log.Write($"ConnectToFightServerHandler: {PayloadSummary.Of(args)}");
        if (args.At(0) is JsonObject data && data["hosts"] is JsonArray hosts && data["params"] is JsonObject parameters)
            ConnectToFightServer(new Attempt(new Configuration(hosts.Texts(), data["port"].Int()), parameters, ReconnectTries: 0));
        else
            GiveUp("The event names no fight server");
    }

    // The facade keeps the handlers of an attempt that it has closed from running.
    private void ConnectToFightServer(Attempt attempt)
    {
        _log.Write("ConnectToFightServer");
        // Cleared before the old connection is closed, so that a Disconnected event from the
        // closing cannot count as a failure of the new attempt.
        _awaitingAnswer = null;
        Server.Disconnect();
        Server.Connect(
            attempt.Configuration, () => ConnectedHandler(attempt), error => ConnectingErrorHandler(attempt, error), _logger);
        ReconnectingBlocker.Instance.StartConnectingToFightServerAnimation();
    }

    private void ConnectingErrorHandler(Attempt attempt, ConnectionError error)
    {
        _log.Write($"ConnectingErrorHandler: {error}, reconnectTries = {attempt.ReconnectTries}");
        if (attempt.ReconnectTries == MaxReconnectingTries)
        {
            GiveUp("Give up and go main");
            return;
        }

        _log.Write("Try one more time");
        ConnectToFightServer(attempt with { ReconnectTries = attempt.ReconnectTries + 1 });
    }

    private void ConnectedHandler(Attempt attempt)
    {
        _log.Write("ConnectedHandler");
        _log.Write($"Call 'connect' with {PayloadSummary.Of(attempt.Parameters)}");
        _awaitingAnswer = attempt;
        Server.FindFightSession(attempt.Parameters, (result, error) =>
        {
            // Only the attempt still waited for may be answered. The comparison is by reference,
            // because records with equal values would be equal under ==.
            if (ReferenceEquals(_awaitingAnswer, attempt))
                AnswerHandler(result, error);
        });
    }

    private void AnswerHandler(JsonArray? result, Error? error)
    {
        _log.Write($"'connect' callback error = {error}, args = {PayloadSummary.Of(result)}");
        // Cleared first, so that a disconnection from here on does not bring a second answer.
        _awaitingAnswer = null;
        if (error is not null || result.At(0) is not JsonObject context)
        {
            GiveUp($"FindFightSession error: {error}");
            return;
        }

        ReconnectingBlocker.Instance.StopAnimation();
        _log.Write($"FingFightSession args: {PayloadSummary.Of(result)}");
        // The health check moves to the fight server only now that the session is found. Until
        // this point DisconnectedHandler notices a loss.
        GameController.Instance.ConnectionComponent.ChangeConnetionHealth(Server);
        GameController.Instance.FightComponent.FightContextHandler(context);
        // The lines are of use only for a failure, and connecting has succeeded.
        _logger.Clear();
    }

    // A dropped connection never answers its calls, and the monitor does not watch this one yet.
    private void DisconnectedHandler()
    {
        if (_awaitingAnswer is not null)
            AnswerHandler(null, Error.NoConnection);
    }

    private void FailedToStartFightHandler(JsonArray args)
    {
        GiveUp($"FailedToStartFightHandler: {PayloadSummary.Of(args)}");
        // An earlier success may have left the health check on the fight server, so it is turned
        // back to the game server.
        GameController.Instance.ConnectionComponent.ChangeConnetionHealth(ConnectionController.Instance);
    }

    private void GiveUp(string reason)
    {
        // Written before the log is sent, so that the report holds the reason too.
        _log.Write(reason);
        ReconnectingBlocker.Instance.StopAnimation();
        _logger.SendAndClear();

        // Toasts outlive scenes, so one taken out of a fight is told why as well as one who waited at home.
        QuickNotificationManager.Negative("somethingWentWrong");
        if (SceneLoader.CurrentScene != KVScene.MainScene)
            GameController.Instance.RunMainHandler();
    }

    private sealed record Attempt(Configuration Configuration, JsonObject Parameters, int ReconnectTries);
}
