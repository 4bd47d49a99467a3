namespace Tarvimex.Game.Look;

/// <summary>The plain pieces that screens are declared with. A label needs a box: size it, stretch it or fit it.</summary>
public static class Ui
{
    /// <summary>One line in ink that shrinks to fit, for values and names.</summary>
    public static Label Label(string text = "", float size = Theme.BodyFont) =>
        new(text, size) { Color = Theme.Ink, Face = Face.Display, MinFontSize = Math.Min(size, Theme.SmallestFont) };

    /// <summary>A <see cref="Label"/> that shows a text key and follows the language.</summary>
    public static Label Text(string key, float size = Theme.BodyFont) => Label(size: size).Localized(key);

    /// <summary>Running text that wraps and shrinks to fit, each paragraph aligned by its own direction.</summary>
    public static Label Paragraph(string text = "", float size = Theme.BodyFont) =>
        Label(text, size).Wrapped().Set(label => (label.Face, label.AlignsByDirection) = (Face.Body, true));

    /// <summary>A quiet remark that fills its parent, such as what an empty list says.</summary>
    public static Label Hint(string key) => Paragraph().Localized(key).Colored(Theme.Muted).Inset(40);

    public static Image Icon(string name, float side) => new Image(Art.Get(name)).Sized(side);

    /// <summary>A scene's picture, covering the screen whatever its shape.</summary>
    public static Image Backdrop(Sprite? sprite) => new Image(sprite) { Fit = ImageFit.Cover }.Stretched();

    public static Shape Panel(Color color, float radius = Theme.Radius) => new(color, radius);

    public static Shape Pill(Color color) => new(color, Shape.Round);

    /// <summary>A raised panel, paper unless another colour is given.</summary>
    public static Shape Card(Color? color = null) =>
        new(color ?? Theme.Paper, Theme.LargeRadius) { Lip = Theme.Lip, LipColor = Theme.LipOf(color ?? Theme.Paper) };

    public static Stack Row(float spacing, params IEnumerable<Node> children) => new(Axis.Horizontal, spacing, children);

    public static Stack Column(float spacing, params IEnumerable<Node> children) => new(Axis.Vertical, spacing, children);

    /// <summary>A node that fills its parent: the root of a scene, a window or a tab.</summary>
    public static Node Layer(params IEnumerable<Node> children) => new Node(children).Stretched();

    /// <summary>A vertical scroll view with a bar, filling its parent.</summary>
    public static ScrollView Scroll(Node? content = null) =>
        new ScrollView(Axis.Vertical, content).Stretched().Set(scroll => scroll.Add(new ScrollBar(scroll)));

    public static ActionButton Button(string key, Color color) => new ActionButton(color).Named(key).Set(button => button.Label.Localized(key));

    public static WindowFrame Window(string titleKey, float width, float height, params IEnumerable<Node> content) =>
        new WindowFrame(Text(titleKey, Theme.HeadingFont), content).Sized(width, height);

    public static WindowFrame Window(WindowHeader tabs, float width, float height, params IEnumerable<Node> content) =>
        new WindowFrame(tabs, content).Sized(width, height);
}
