namespace Tarvimex.Tests.Driver;

// Two buttons that press against each other read as one, and a clip that leaves a hair of a shape shows a stray line. Buttons
// that one layout lays out together, in a row, a grid or a list, keep to the gaps it gives them, and are not judged here.
public partial class ScreenDriver
{
    // Under this, two buttons' faces crowd each other.
    private const float ButtonGap = 8;

    // A shape or picture whose shown part is thinner than this, when its own box is not, is a sliver left by a clip.
    private const float Sliver = 3;

    // Of a pixel: a shape's edge that covers less of it is barely seen.
    private const float Faint = 0.2f;

    private static void CheckButtonsClear(Drawing drawing, Dictionary<Node, Rect> placesBefore, List<string> faults)
    {
        var buttons = drawing.Marks.Select(mark => (button: mark.Node.SelfAndAncestors().OfType<Button>().LastOrDefault(), mark.Order))
            .Where(seen => seen.button is not null).GroupBy(seen => seen.button!)
            .Select(group => (button: group.Key, order: group.Min(seen => seen.Order), place: Clipped(group.Key, group.Key.WorldRect)))
            .Where(seen => seen.place is not null && !IsMoving(seen.button, placesBefore)).ToList();
        for (var i = 0; i < buttons.Count; i++)
        {
            for (var j = i + 1; j < buttons.Count; j++)
            {
                var (a, b) = (buttons[i], buttons[j]);
                if (a.button.Parent == b.button.Parent || IsUnder(a.button, b.button) || IsUnder(b.button, a.button)
                    || LiesOver(a.button, b.button) || LiesOver(b.button, a.button)
                    || drawing.Veiled(Math.Min(a.order, b.order), Math.Max(a.order, b.order)))
                {
                    continue;
                }

                var gap = Gap(a.place!.Value, b.place!.Value);
                if (gap < ButtonGap && Crossed(a.place.Value, b.place.Value) is null)
                    faults.Add($"too close: [{PathOf(a.button)}] at {At(a.place.Value)} and [{PathOf(b.button)}] at {At(b.place.Value)}, {gap:0} apart");
            }
        }
    }

    // A shape that slides out from under its clip shows thin for a moment on its way; it is judged once it rests.
    private void CheckNoSlivers(Dictionary<Node, Rect> placesBefore, List<string> faults)
    {
        foreach (var node in Shown(App.Stage.Root))
        {
            if (node is not (Shape { Color.A: > 0 } or Image { Sprite: not null, Color.A: > 0 }) || InWorld(node) || OpacityOf(node) < Seen
                || IsPassing(node) || IsMoving(node, placesBefore) || node.SelfAndAncestors().Skip(1).Any(ancestor => ancestor is ScrollView))
            {
                continue;
            }

            var own = node.WorldRect;
            if (Math.Min(own.Size.X, own.Size.Y) >= Sliver && ShownPixels(node) is { } shown && Math.Min(shown.Size.X, shown.Size.Y) < Sliver)
                faults.Add($"sliver: [{PathOf(node)}] shows {At(shown)} of {At(own)}");
        }
    }

    // What of its box the clips let show, back in canvas units. A clip that is not turned cuts at the nearest pixels' edges,
    // and a shape's antialiased edge tints a pixel as far as it covers it: one that a clip hides by its rectangle may still tint
    // a row of pixels inside the clip's edge.
    private Rect? ShownPixels(Node node)
    {
        var (perUnit, half) = (App.Stage.PixelsPerUnit, App.Stage.CanvasSize / 2);
        var (min, max) = (Pixels(node.WorldRect.Min), Pixels(node.WorldRect.Max));
        foreach (var clip in node.SelfAndAncestors().Skip(1).Where(ancestor => ancestor.Clips).Select(ancestor => ancestor.WorldRect))
            (min, max) = (Vector2.Max(min, Vector2.Round(Pixels(clip.Min))), Vector2.Min(max, Vector2.Round(Pixels(clip.Max))));
        return max.X - min.X > Faint && max.Y - min.Y > Faint ? Rect.Between((min / perUnit) - half, (max / perUnit) - half) : null;

        // Counted from the canvas's lower left corner, as the rounding is the same whichever way the rows are counted.
        Vector2 Pixels(Vector2 point) => (point + half) * perUnit;
    }

    // Between their nearest edges or corners; nought for two that touch or cross.
    private static float Gap(Rect a, Rect b)
    {
        var across = Math.Max(0, Math.Max(a.Min.X - b.Max.X, b.Min.X - a.Max.X));
        var along = Math.Max(0, Math.Max(a.Min.Y - b.Max.Y, b.Min.Y - a.Max.Y));
        return MathF.Sqrt((across * across) + (along * along));
    }
}
