/*
 * Sends a player's votes and reports on questions, each through BlockingCall with the caller's
 * callback.
 */
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

public sealed partial class ConnectionController
{
    private const string QuestionsInterface = "questions";

    public void UpvoteQuestion(long questionId, Constants.Callback? cb) =>
        BlockingCall(QuestionsInterface, "upvote", [questionId], cb);

    public void DownvoteQuestion(long questionId, Constants.Callback? cb) =>
        BlockingCall(QuestionsInterface, "downvote", [questionId], cb);

    /// <summary>
    /// Voting is not a toggle: taking a vote back is a request of its own, and it must match the
    /// direction of the vote, as up and down have separate cancels.
    /// </summary>
    public void CancelUpvoteQuestion(long questionId, Constants.Callback? cb) =>
        BlockingCall(QuestionsInterface, "cancelUpvote", [questionId], cb);

    public void CancelDownvoteQuestion(long questionId, Constants.Callback? cb) =>
        BlockingCall(QuestionsInterface, "cancelDownvote", [questionId], cb);

    public void ReportQuestion(long questionId, string message, Constants.Callback? cb) =>
        BlockingCall(QuestionsInterface, "report", [questionId, message], cb);
}
