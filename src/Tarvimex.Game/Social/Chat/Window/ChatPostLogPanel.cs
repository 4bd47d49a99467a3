namespace Tarvimex.Game.Social.Chat;

/// <summary>A quiet line about something that happened in the clan.</summary>
public sealed class ChatPostLogPanel : Node
{
    private readonly Label _text;

    public ChatPostLogPanel(ChatPostLog post)
    {
        _text = Ui.Paragraph(post.Message, Theme.SmallFont).Colored(Theme.Muted).Flowing().AlongTop(0, below: 10, sides: 24);
        this.AlongTop(0).Add(_text);
    }

    protected override void Arrange() => Height = _text.Height + 20;
}
