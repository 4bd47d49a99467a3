/*
 * Sends chat messages, mutes, reports and answers to chat actions. All but PostMessage go through
 * BlockingCall; PostMessage puts the same kind of wait together itself, by wrapping its callback
 * in BlockUntilAnswered, because it also has to pass the quiet flag.
 */
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

public sealed partial class ConnectionController
{
    private const string ChatInterface = "chat";

    /// <summary>The chat tells its refusals by the field, so the connection shows none of them.</summary>
    public void PostMessage(string chatId, string message, Constants.Callback? cb) =>
        Call(ChatInterface, "postMessage", [chatId, message], BlockUntilAnswered(cb), quiet: true);

    public void MutePlayer(string playerId, Constants.Callback? cb) =>
        BlockingCall(ChatInterface, "mutePlayer", [playerId], cb);

    public void UnmutePlayer(string playerId, Constants.Callback? cb) =>
        BlockingCall(ChatInterface, "unmutePlayer", [playerId], cb);

    public void ReportPlayer(string playerId, Constants.Callback? cb) =>
        BlockingCall(ChatInterface, "reportPlayer", [playerId], cb);

    public void GetChatBlacklist(Constants.Callback? cb) =>
        BlockingCall(ChatInterface, "getMuted", [], cb);

    /// <summary>
    /// One request serves both outcomes: the flag carries acceptance or refusal, and the chat and
    /// action ids together say what is being answered.
    /// </summary>
    public void ResponseChatAction(string chatId, long actionId, bool response, Constants.Callback? cb) =>
        BlockingCall(ChatInterface, "responseToAction", [chatId, actionId, response], cb);
}
