namespace Tarvimex.Game.Social.Chat;

/// <summary>The chat's layer: a veil, and a panel that comes to stand beside the main scene's left column of buttons.</summary>
public sealed class ChatView : Node
{
    private const float PanelWidth = 1060;
    private const float OpenX = 228;
    private const float Side = 32;
    private const int LongestMessage = 200;

    public ChatView()
    {
        Input.Placeholder.Localized("chatPlaceholder");
        Send.Attach(new NeedsText(Input));
        var writing = Ui.Row(16, Input, Send).AlongTop(90, sides: Side);
        Note = new ChatNote(Input).AlongTop(ChatNote.LineHeight, sides: Side + 8);
        var body = Ui.Column(
            16, Header.ClanPanel.AlongTop(64, sides: Side), writing, Note, Content.Stretched(left: Side, right: Side).Growing());

        Panel = new Node { CatchesInput = true, Active = false }
            .Spanning(Anchor.BottomLeft, Anchor.TopLeft, Anchor.Left)
            .Sized(PanelWidth, -2 * Theme.Margin)
            .Containing(
                Ui.Card().Stretched(top: 4),
                new Shape(Theme.Night, Theme.LargeRadius) { BottomRadius = 0 }.AlongTop(WindowFrame.HeaderHeight)
                    .Containing(Header.Stretched(left: 20, top: 18, right: 124, bottom: -1), Blacklist),
                body.Stretched(top: WindowFrame.HeaderHeight + 22, bottom: 22 + Theme.Lip));
        this.Stretched().Containing(Background, Panel);
    }

    public Button Background { get; } = new Button(new Shape(Theme.Veil).Stretched()).Stretched().Hidden();

    public Node Panel { get; }

    public ChatHeader Header { get; } = new();

    public RoundButton Blacklist { get; } = new RoundButton("chatBlacklist", Theme.Dusk, 76).At(Anchor.Right, -24);

    public TextBox Input { get; } = new TextBox { CharacterLimit = LongestMessage, SaysWhenCut = false, Height = 84 }.Growing();

    public RoundButton Send { get; } = new("chatSend", Theme.Green);

    /// <summary>Under the field, while it has something to say.</summary>
    public ChatNote Note { get; }

    public ChatContent Content { get; } = new();

    /// <summary>While it is open, stands a window that it opens over its panel, there at once and on every shape after.</summary>
    public void PlaceOver(Node window)
    {
        if (!Panel.Active)
            return;

        const float Middle = OpenX + (PanelWidth / 2);
        window.X = OverChat.Place(window.Width, Middle);
        window.Attach(new OverChat(Middle));
    }

    /// <param name="shown">From 0, beyond the screen's edge, to 1.</param>
    public void Slide(float shown) => (Panel.X, Background.Opacity) = (float.Lerp(-PanelWidth, OpenX, shown), shown);
}
