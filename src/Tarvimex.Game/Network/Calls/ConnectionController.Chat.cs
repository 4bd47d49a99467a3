using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

public sealed partial class ConnectionController
{
    private const string ChatInterface = "chat";

    public void PostMessage(string chatId, string message, Constants.Callback? cb) =>
        BlockingCall(ChatInterface, "postMessage", [chatId, message], cb);

    public void MutePlayer(string playerId, Constants.Callback? cb) =>
        BlockingCall(ChatInterface, "mutePlayer", [playerId], cb);

    public void UnmutePlayer(string playerId, Constants.Callback? cb) =>
        BlockingCall(ChatInterface, "unmutePlayer", [playerId], cb);

    public void ReportPlayer(string playerId, Constants.Callback? cb) =>
        BlockingCall(ChatInterface, "reportPlayer", [playerId], cb);

    public void GetChatBlacklist(Constants.Callback? cb) =>
        BlockingCall(ChatInterface, "getMuted", [], cb);

    public void ResponseChatAction(string chatId, long actionId, bool response, Constants.Callback? cb) =>
        BlockingCall(ChatInterface, "responseToAction", [chatId, actionId, response], cb);
}
