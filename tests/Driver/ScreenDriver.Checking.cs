using Tarvimex.Game.Look;

namespace Tarvimex.Tests.Driver;

// What every screen must keep to, checked on each picture and before each tap.
public partial class ScreenDriver
{
    private const float EdgeMargin = 24;
    private const float SmallestPanel = 60;

    // Panels that stand nearer the edge on purpose, by what they or an ancestor are: "Type" or "Type \"name\"".
    private static readonly HashSet<string> NearEdge =
    [
        // The tutorial's glow stands around the control that it lifts, which may itself stand at the margin.
        "LiftedControl",

        // Tanks are scenery that stands out to the screen's sides, and their pieces fly off it.
        "TankView",

        // Both rest within the margin, but slide in over the edge and out again: the strip from below, the cards from the left.
        "OpponentsInfo",
        "AskNotificationView",
    ];

    private void CheckScreen()
    {
        CheckTextsFit();
        CheckTextsInWindows();
        CheckPanelsClearOfEdges();
        CheckOneCross();
    }

    private void CheckTextsFit()
    {
        if (Visible<Label>().Where(label => label.Overflows).ToList() is [_, ..] overflowing)
        {
            throw Failure("Text leaves its box: " + string.Join("; ", overflowing.Select(label =>
                $"\"{label.Text}\" takes {label.TextWidth:0} by {label.TextHeight:0} in {label.Width:0} by {label.Height:0}")));
        }
    }

    // A text may keep to its own box and still stand out of its window, if the box does. What a clipping list or panel hides is
    // not drawn, and so is judged by what shows of it.
    private void CheckTextsInWindows()
    {
        var outside = Visible<Label>().Where(label => label.Color.A > 0.01f && TextOf(label).Trim().Length > 0)
            .Select(label => (label, window: label.SelfAndAncestors().OfType<WindowFrame>().FirstOrDefault()))
            .Where(text => text.window is not null)
            .Select(text => (text.label, frame: text.window!.WorldRect, drawn: ShownPart(text.label)))
            .Where(text => text.drawn is { } drawn && !Within(drawn, text.frame)).ToList();
        if (outside is [_, ..])
        {
            throw Failure("Text leaves its window: " + string.Join("; ", outside.Take(6).Select(text =>
                $"\"{TextOf(text.label)}\" at {text.drawn} in {PathOf(text.label)}, whose window is {text.frame}")));
        }
    }

    // The letters as drawn, less what clipping ancestors cut away; none when nothing is left.
    private static Rect? ShownPart(Label label)
    {
        var (min, max) = (label.LettersRect.Min, label.LettersRect.Max);
        foreach (var clip in label.SelfAndAncestors().Skip(1).Where(node => node.Clips).Select(node => node.WorldRect))
            (min, max) = (Vector2.Max(min, clip.Min), Vector2.Min(max, clip.Max));
        return max.X > min.X && max.Y > min.Y ? Rect.Between(min, max) : null;
    }

    private static bool Within(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X - 0.5f && inner.Min.Y >= outer.Min.Y - 0.5f && inner.Max.X <= outer.Max.X + 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;

    // A panel is any drawn shape: a window's paper, a card, a button's face. One that spans the canvas is a veil or a band, one
    // wholly off it cannot be seen, and a small mark such as a badge may stand over the corner of what it marks.
    private void CheckPanelsClearOfEdges()
    {
        var canvas = new Rect(-App.Stage.CanvasSize / 2, App.Stage.CanvasSize);
        var inner = new Rect(canvas.Min + new Vector2(EdgeMargin - 0.5f), canvas.Size - new Vector2((2 * EdgeMargin) - 1));
        var near = Visible<Shape>().Where(shape => !InWorld(shape) && !IsExcepted(shape)).Select(shape => (shape, place: RestingPlace(shape)))
            .Where(panel => panel.place.Size.X < canvas.Size.X && panel.place.Size.Y < canvas.Size.Y && Overlaps(panel.place, canvas))
            .Where(panel => Math.Min(panel.place.Size.X, panel.place.Size.Y) >= SmallestPanel)
            .Where(panel => !inner.Contains(panel.place.Min) || !inner.Contains(panel.place.Max)).ToList();
        if (near is [_, ..])
            throw Failure("Panels nearer than 24 to the edge: " + string.Join("; ", near.Take(6).Select(panel => Describe(panel.shape, panel.place, canvas))));
    }

    // Even one that a veil keeps from being tapped would still be seen beside the front one's.
    private void CheckOneCross()
    {
        var crosses = Visible<RoundButton>().Where(IsCross).ToList();
        if (crosses.Count > 1)
            throw Failure("Crosses shown at once: " + string.Join("; ", crosses.Select(cross => $"{PathOf(cross)} at {cross.WorldRect.Center}")));
    }

    // A button's face swells under the pointer and shrinks when pressed; its place is the button's own.
    private static Rect RestingPlace(Shape shape) =>
        shape.SelfAndAncestors().OfType<PressButton>().FirstOrDefault() is { } button ? button.WorldRect : shape.WorldRect;

    // Round buttons with other tasks may bear the same sign, as the one that declines a challenge.
    private static bool IsCross(RoundButton button) => button is { Name: "close", IsInteractable: true } && button.Icon.Sprite?.Name == "close";

    private static bool InWorld(Node node) => node.SelfAndAncestors().Any(ancestor => ancestor is WorldLayer);

    // What a list holds scrolls past its edges; the list itself stands in a window or a panel, which are checked.
    private static bool IsExcepted(Node node) => node.SelfAndAncestors().Any(ancestor =>
        ancestor is ScrollView || NearEdge.Contains(ancestor.GetType().Name) || NearEdge.Contains(ancestor.ToString()));

    private static bool Overlaps(Rect a, Rect b) => a.Min.X < b.Max.X && b.Min.X < a.Max.X && a.Min.Y < b.Max.Y && b.Min.Y < a.Max.Y;

    private static string Describe(Node node, Rect place, Rect canvas)
    {
        var (low, high) = (place.Min - canvas.Min, canvas.Max - place.Max);
        var (left, bottom, right, top) = (low.X, low.Y, high.X, high.Y);
        return $"{PathOf(node)} is {left:0} from the left, {right:0} from the right, {top:0} from the top, {bottom:0} from the bottom";
    }

    private static string PathOf(Node node) =>
        string.Join(" < ", node.SelfAndAncestors().Take(5).Select(step => step.ToString()));
}
