/*
 * Shows a picture clipped to rounded corners, with a small badge over its bottom right corner. A
 * row that is reused calls SetDefault first, which wipes the last player's picture and badge, and
 * then SetBadge and SetPhoto for what is known of the new one.
 */
namespace Tarvimex.Game.Social.Players;

/// <summary>A friend's own picture, with a badge for where the friendship comes from.</summary>
public sealed class FriendPhoto : Node
{
    private const float Side = 64;

    private readonly Image _photo = new Image().Stretched();
    private readonly Image _badge = new Image().Sized(34).CenteredAt(Anchor.BottomRight, -6, 6);

    public FriendPhoto() => this.Sized(Side).Containing(new Node(_photo) { Clips = true, ClipRadius = 18 }.Stretched(), _badge);

    public void SetDefault()
    {
        SetPhoto(Art.Get("friendDefaultPhoto"));
        _badge.Active = false;
    }

    public void SetPhoto(Sprite? sprite) => _photo.Sprite = sprite;

    public void SetBadge(FriendStatus status)
    {
        var name = status switch
        {
            FriendStatus.FacebookFriend => "loginSocialNetwork",
            FriendStatus.GameCenterFriend => "loginGamesService",
            FriendStatus.TarvimexFriend or FriendStatus.GooglePlayFriend => "friendBadge",
            _ => null,
        };
        // A status with no badge changes nothing here, so an earlier badge stays unless SetDefault
        // has hidden it.
        if (name is not null)
            (_badge.Sprite, _badge.Active) = (Art.Get(name), true);
    }
}
