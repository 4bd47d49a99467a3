using Tarvimex.Game.Look;

namespace Tarvimex.Tests.Driver;

// What every screen must keep to, checked on each picture and before each tap.
public partial class ScreenDriver
{
    private const float EdgeMargin = 24;
    // By area: a bar as wide as the screen is a panel however thin it is.
    private const float SmallestPanel = 60 * 60;

    // Panels that stand nearer the edge on purpose, by what they or an ancestor are: "Type" or "Type \"name\"".
    private static readonly HashSet<string> NearEdge =
    [
        // The tutorial's glow stands around the control that it lifts, which may itself stand at the margin.
        "LiftedControl",

        // Tanks are scenery that stands out to the screen's sides, and their pieces fly off it.
        "TankView",
    ];

    /// <param name="placesBefore">Where the panels stood a step earlier: one that slides is judged once it has come to rest.</param>
    private void CheckScreen(Dictionary<Node, Rect> placesBefore)
    {
        CheckTextsFit();
        CheckTextsInWindows();
        CheckPanelsClearOfEdges(placesBefore);
        CheckOneCross();
        CheckPanelsOpaque();
        CheckNamesKeepTheirSide();
    }

    // Told all at once, as one crowded screen tends to have several such faults, and their fixes go together. It comes after
    // the others, whose faults, such as a text too small, can be the cause of these.
    private void CheckLayout(Dictionary<Node, Rect> placesBefore)
    {
        if (!JudgesLayout)
            return;

        var (drawing, faults) = (Draw(), new List<string>());
        CheckItemsApart(drawing, placesBefore, faults);
        CheckButtonsOnCards(drawing, faults);
        CheckPicturesOnPaper(placesBefore, faults);
        CheckButtonsClear(drawing, placesBefore, faults);
        CheckNoSlivers(placesBefore, faults);
        if (faults.Distinct().ToList() is [_, ..] found)
            throw Failure("Items crowd each other: " + string.Join("; ", found.Take(16)));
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
    private static Rect? ShownPart(Label label) => Clipped(label, label.LettersRect);

    private static Rect? Clipped(Node node, Rect place)
    {
        var (min, max) = (place.Min, place.Max);
        foreach (var clip in node.SelfAndAncestors().Skip(1).Where(ancestor => ancestor.Clips).Select(ancestor => ancestor.WorldRect))
            (min, max) = (Vector2.Max(min, clip.Min), Vector2.Min(max, clip.Max));
        return max.X > min.X && max.Y > min.Y ? Rect.Between(min, max) : null;
    }

    private static bool Within(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X - 0.5f && inner.Min.Y >= outer.Min.Y - 0.5f && inner.Max.X <= outer.Max.X + 0.5f && inner.Max.Y <= outer.Max.Y + 0.5f;

    // A panel is any drawn shape: a window's paper, a card, a button's face, a bar. One that covers the whole canvas is a veil,
    // one wholly off it or clipped away cannot be seen, and a small mark such as a badge may stand over the corner of what it
    // marks. What a list holds is judged by what the list lets show of it.
    private void CheckPanelsClearOfEdges(Dictionary<Node, Rect> placesBefore)
    {
        var canvas = new Rect(-App.Stage.CanvasSize / 2, App.Stage.CanvasSize);
        var inner = new Rect(canvas.Min + new Vector2(EdgeMargin - 0.5f), canvas.Size - new Vector2((2 * EdgeMargin) - 1));
        var near = PanelPlaces().Where(panel => panel.Key is Shape && !IsExcepted(panel.Key))
            .Where(panel => placesBefore.TryGetValue(panel.Key, out var before) && before == panel.Value)
            .Where(panel => panel.Value.Size.X < canvas.Size.X || panel.Value.Size.Y < canvas.Size.Y)
            .Where(panel => panel.Value.Size.X * panel.Value.Size.Y >= SmallestPanel && Overlaps(panel.Value, canvas))
            .Where(panel => !ScrollsPastEdge(panel.Key, canvas))
            .Where(panel => !inner.Contains(panel.Value.Min) || !inner.Contains(panel.Value.Max)).ToList();
        if (near is [_, ..])
            throw Failure("Panels nearer than 24 to the edge: " + string.Join("; ", near.Take(6).Select(panel => Describe(panel.Key, panel.Value, canvas))));
    }

    // Where each shape and picture stands as far as it is shown, so that one in motion is seen to move, as a tank's ball in
    // flight, though tanks may stand out to the edge. How strongly each is drawn is noted with it.
    private Dictionary<Node, Rect> PanelPlaces()
    {
        Strengths();
        return Visible<Node>().Where(node => node is Shape or Image && !InWorld(node))
            .Select(shape => (shape, place: Clipped(shape, RestingPlace(shape)))).Where(panel => panel.place is not null)
            .ToDictionary(panel => panel.shape, panel => panel.place!.Value);
    }

    // Even one that a veil keeps from being tapped, or whose window pops in or out, would still be seen beside the front one's.
    private void CheckOneCross()
    {
        var crosses = Visible<RoundButton>().Where(IsCross).ToList();
        if (crosses.Count > 1)
            throw Failure("Crosses shown at once: " + string.Join("; ", crosses.Select(cross => $"{PathOf(cross)} at {cross.WorldRect.Center}")));
    }

    // A button's face swells under the pointer and shrinks when pressed; its place is the button's own.
    private static Rect RestingPlace(Node shape) =>
        shape.SelfAndAncestors().OfType<PressButton>().FirstOrDefault() is { } button ? button.WorldRect : shape.WorldRect;

    // Round buttons with other tasks may bear the same sign, as the one that declines a challenge.
    private static bool IsCross(RoundButton button) => button.Name == "close" && button.Icon.Sprite?.Name == "close";

    private static bool InWorld(Node node) => node.SelfAndAncestors().Any(ancestor => ancestor is WorldLayer);

    private static bool IsExcepted(Node node) => node.SelfAndAncestors().Any(ancestor =>
        NearEdge.Contains(ancestor.GetType().Name) || NearEdge.Contains(ancestor.ToString()));

    // A list that spans the screen carries what it holds out of sight past the edge, which shows that there is more. What it
    // holds is judged where it stops short of the edge.
    private static bool ScrollsPastEdge(Node shape, Rect canvas) => shape.SelfAndAncestors().Any(node => node is ScrollView)
        && RestingPlace(shape) is var place && (place.Min.X < canvas.Min.X || place.Max.X > canvas.Max.X
            || place.Min.Y < canvas.Min.Y || place.Max.Y > canvas.Max.Y);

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
