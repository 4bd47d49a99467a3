namespace Tarvimex.Game.Social.Players;

/// <summary>What another player is to the signed-in one.</summary>
public enum FriendStatus
{
    NotFriend,

    /// <summary>My request is waiting for their answer.</summary>
    Requested,

    /// <summary>Their request is waiting for mine.</summary>
    Subscriber,
    TarvimexFriend,
    FacebookFriend,
    GameCenterFriend,
    GooglePlayFriend,
    Unknown,
}
