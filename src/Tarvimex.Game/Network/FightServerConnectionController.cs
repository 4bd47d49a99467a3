using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

/// <summary>The server that runs the current fight.</summary>
public sealed partial class FightServerConnectionController : ServerConnectionController
{
    private const string InterfaceName = "taV";

    private Action? _connectionSucceedHandler;
    private Action<ConnectionError>? _connectionFailedHandler;

    public static FightServerConnectionController Instance => Application.Current.State<FightServerConnectionController>();

    /// <summary>Makes one attempt. Its handlers run on the main thread, unless it has been given up or replaced by then.</summary>
    public void Connect(Configuration configuration, Action successHandler, Action<ConnectionError> failHandler, ILogger? logger)
    {
        Logger = logger;
        if (!BeginConnecting(nameof(Connect)))
            return;

        _connectionSucceedHandler = successHandler;
        _connectionFailedHandler = failHandler;
        StartAttempt(configuration);
    }

    /// <summary>Without a connection, <paramref name="cb"/> is answered at once and nothing else happens.</summary>
    public void Call(string methodName, JsonArray args, Constants.Callback? cb)
    {
        // A fight server takes the whole argument array as its one parameter.
        if (!TrySend(InterfaceName, methodName, args, [args.DeepClone()], cb))
            cb?.Invoke(null, Error.NoConnection);
    }

    /// <summary>A call that blocks input until it is answered.</summary>
    public void BlockingCall(string methodName, JsonArray args, Constants.Callback? cb) =>
        Call(methodName, args, AcceptsCalls ? BlockUntilAnswered(cb) : cb);

    public void FindFightSession(JsonObject fightParams, Constants.Callback? cb) =>
        BlockingCall("connect", [fightParams.DeepClone()], cb);

    public void SelectionSubroundAnswer(int answer, Constants.Callback? cb) => BlockingCall("selectionAnswer", [answer], cb);

    public void NumericalSubroundAnswer(double answer, bool isFinalAnswer, Constants.Callback? cb)
    {
        if (isFinalAnswer)
            BlockingCall("numberAnswer", [answer, true], cb);
        else
            Call("numberAnswer", [answer, false], cb);
    }

    public void MapSubroundAnswer(Vector2 answer, bool isFinalAnswer, Constants.Callback? cb) =>
        BlockingCall("mapAnswer", [new JsonArray(answer.X, answer.Y), isFinalAnswer], cb);

    public void CategorySelect(int category, Constants.Callback? cb) => BlockingCall("category", [category], cb);

    public void SubcategorySelect(int category, Constants.Callback? cb) => BlockingCall("subcategory", [category], cb);

    public void RematchResponse(bool response, Constants.Callback? cb) => BlockingCall("rematch", [response], cb);

    public void SendTaunt(string tauntKey, Constants.Callback? cb) => Call("taunt", [tauntKey], cb);

    public void Capitulate(Constants.Callback? cb) => BlockingCall("capitulate", [], cb);

    private protected override void OnConnected(Connection connection) =>
        PostIfCurrent(connection, () => _connectionSucceedHandler?.Invoke());

    private protected override void OnConnectFailed(Connection connection, ConnectionError error) =>
        PostIfCurrent(connection, () => _connectionFailedHandler?.Invoke(error));
}
