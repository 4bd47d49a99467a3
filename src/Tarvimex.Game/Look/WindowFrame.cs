namespace Tarvimex.Game.Look;

/// <summary>
/// A paper window under a night header, with the close button on its corner. It is declared at its size on a 16:9 screen, at
/// most 1560 by 880, and fits itself to the others.
/// </summary>
public class WindowFrame : Node
{
    public const float HeaderHeight = 112;

    // The header's pieces keep 60 of its right end clear already.
    private const float CrossRoom = CornerCross.Room - 60;

    private readonly CornerCross _cross;

    // What the header holds, narrowed on both sides, so that a title stays centred, when the cross steps in on its corner.
    private readonly Node _header;

    public WindowFrame(Label title, IEnumerable<Node> content, float headerHeight = HeaderHeight)
        : this(Ui.Layer(title.Colored(Color.White).Stretched(left: 70, right: 70)), content, headerHeight) => Title = title;

    public WindowFrame(Node header, IEnumerable<Node> content, float headerHeight = HeaderHeight)
    {
        CatchesInput = true;
        Fit = Attach(new CanvasFit());
        Content = new Node(content).Stretched(40, headerHeight + 28, 40, 28 + Theme.Lip);
        _cross = CloseButton.Get<CornerCross>()!;
        _header = Ui.Layer(header);
        this.Containing(
            Ui.Card().Stretched(top: 4),
            new Shape(Theme.Night, Theme.LargeRadius) { BottomRadius = 0 }.AlongTop(headerHeight).Containing(_header),
            Content,
            CloseButton);
    }

    /// <summary>None when the header holds tabs.</summary>
    public Label? Title { get; }

    /// <summary>The paper, less its margins.</summary>
    public Node Content { get; }

    public RoundButton CloseButton { get; } = RoundButton.Close();

    public CanvasFit Fit { get; }

    protected override void Arrange()
    {
        _header.SizeDelta = new Vector2(_cross.SteppedIn ? -2 * CrossRoom : 0, 0);
    }
}
