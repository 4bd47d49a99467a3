/*
 * Draws a join request with its player, level and two answer buttons. A press on the portrait
 * loads the player's profile, and the buttons send the answer to the server. The panel never
 * changes its own state: it goes when the server's removal event makes ChatComponent drop the post
 * and Chat rebuild the list.
 */
using Tarvimex.Game.Network;
using Tarvimex.Game.Social.Players;
using Tarvimex.Game.Social.Profiles;

namespace Tarvimex.Game.Social.Chat;

/// <summary>A request to join the clan. It stays, answered or not, until the server takes it away.</summary>
public sealed class ChatPostActionPanel : Shape
{
    private readonly ChatPostAction _post;

    public ChatPostActionPanel(ChatPostAction post)
        : base(Color.White, Theme.Radius)
    {
        (_post, BorderWidth, BorderColor) = (post, 4, Theme.Blue);
        var level = new LevelMark(Theme.SmallestFont).At(Anchor.BottomRight, -24, 44);
        level.Show(post.PlayerLevel, post.PlayerIsReborn);
        // Texts and buttons start at 124, clear of the portrait, which ends at 18 + 88 = 106. The
        // second button starts at 404, which is 124 + 260 and a gap of 20.
        this.AlongTop(172).Containing(
            new ChatPortrait(post.PlayerCharacter).At(Anchor.Left, 18).OnClick(ActionButton),
            Ui.Label(post.Message, 30).Cut().Fitted(840).At(Anchor.TopLeft, 124, -20),
            level,
            Ui.Button("accept", Theme.Green).Sized(260, 80).At(Anchor.BottomLeft, 124, 18).OnClick(PositiveButton),
            Ui.Button("decline", Theme.Red).Sized(260, 80).At(Anchor.BottomLeft, 404, 18).OnClick(NegativeButton));
    }

    public void ActionButton() => PlayerInfoController.Load(_post.PlayerId, isInTop: false);

    public void PositiveButton() => Respond(accept: true);

    public void NegativeButton() => Respond(accept: false);

    /// <summary>
    /// Both buttons stay enabled after a press, so a second press sends another answer with the
    /// same ActionId.
    /// </summary>
    private void Respond(bool accept) =>
        ConnectionController.Instance.ResponseChatAction(_post.ChatId, _post.ActionId, accept, Reply.To("ResponseChatAction"));
}
