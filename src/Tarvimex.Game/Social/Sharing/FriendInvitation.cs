/*
 * Offers an invitation in a dialog whose button runs Share, which hands ReferralLink's message to
 * ShareSheet. When no dialog is created, its extra set-up is skipped.
 */
namespace Tarvimex.Game.Social.Sharing;

/// <summary>Bringing someone into the game with a link.</summary>
public static class FriendInvitation
{
    public static void Offer() => DialogBox.Create(
        Texts.Get("inviteFriendPopUp"),
        Texts.Get("inviteFriendPopUpDescription"),
        new DialogBoxButton(Texts.Get("invite"), Share),
        new DialogBoxImage(Art.Get("inviteFriends"), new Vector2(250)),
        closeButton: true)?.SetUpAsInviteFriendDialog();

    public static void Share() => ShareSheet.Share(ReferralLink.Message("inviteFriendMessageBranch", "inviteFriendMessage"));
}
