/*
 * Shows a pinned post as a row of pin, text and link button; the link is parsed once, and the
 * button is active only if that gave an address.
 */
namespace Tarvimex.Game.Social.Chat;

/// <summary>The post that stays at the top of its channel.</summary>
public sealed class ChatPostPinnedPanel : Shape
{
    private readonly WebAddress? _link;
    private readonly Label _text;

    public ChatPostPinnedPanel(ChatPostPinned post)
        : base(Theme.Dusk, Theme.Radius)
    {
        _link = WebAddress.Parse(post.Link);
        _text = Ui.Paragraph(post.Message, 30).Colored(Color.White).Flowing().Aligned(Anchor.Left).Growing();
        var linkButton = new RoundButton("chatLink", Theme.Paper, 72) { Active = _link is not null }.OnClick(GoLink);
        this.AlongTop(0).Add(Ui.Row(24, Ui.Icon("chatPin", 56), _text, linkButton).Stretched(left: 40, right: 24));
    }

    public void GoLink()
    {
        if (_link is not null)
            WebPages.Open(_link);
    }

    /// <summary>
    /// Short text still leaves room for the 72 button: 76 + 32 = 108.
    /// </summary>
    protected override void Arrange() => Height = Math.Max(_text.Height, 76) + 32;
}
