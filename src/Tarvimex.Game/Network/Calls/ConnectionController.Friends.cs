/*
 * Sends the requests that add, remove, answer and list friends, each with the caller's callback.
 */
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

public sealed partial class ConnectionController
{
    private const string FriendsInterface = "friends";

    public void RemoveFriend(string friendId, Constants.Callback? cb) =>
        BlockingCall(FriendsInterface, "remove", [friendId], cb);

    public void FriendRequest(string friendId, Constants.Callback? cb) =>
        BlockingCall(FriendsInterface, "request", [friendId], cb);

    public void ResponseOnFriendRequest(string friendId, bool response, Constants.Callback? cb) =>
        BlockingCall(FriendsInterface, "responseToRequest", [friendId, response], cb);

    /// <summary>
    /// The only one here that uses the plain Call, so fetching the list does not block input.
    /// </summary>
    public void GetFriendsTop(Constants.Callback? cb) =>
        Call(FriendsInterface, "getFullList", [], cb);
}
