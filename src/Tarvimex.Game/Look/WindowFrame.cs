namespace Tarvimex.Game.Look;

/// <summary>
/// A paper window under a night header, with the close button on its corner. It is declared at its size on a 16:9 screen, at
/// most 1560 by 880, and fits itself to the others.
/// </summary>
public class WindowFrame : Node
{
    public const float HeaderHeight = 112;

    public WindowFrame(Label title, IEnumerable<Node> content, float headerHeight = HeaderHeight)
        : this(Ui.Layer(title.Colored(Color.White).Stretched(left: 70, right: 70)), content, headerHeight) => Title = title;

    public WindowFrame(Node header, IEnumerable<Node> content, float headerHeight = HeaderHeight)
    {
        CatchesInput = true;
        Fit = Attach(new CanvasFit());
        Content = new Node(content).Stretched(40, headerHeight + 28, 40, 28 + Theme.Lip);
        this.Containing(
            Ui.Card().Stretched(top: 4),
            new Shape(Theme.Night, Theme.LargeRadius) { BottomRadius = 0 }.AlongTop(headerHeight).Containing(header),
            Content,
            CloseButton);
    }

    /// <summary>None when the header holds tabs.</summary>
    public Label? Title { get; }

    /// <summary>The paper, less its margins.</summary>
    public Node Content { get; }

    public RoundButton CloseButton { get; } = RoundButton.Close();

    public CanvasFit Fit { get; }
}
