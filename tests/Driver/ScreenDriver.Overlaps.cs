namespace Tarvimex.Tests.Driver;

// Two things that a player reads or taps must not lie on each other, nor a panel cut into one, unless the code says that
// one lies over on purpose.
//
// What these checks cannot judge: a text by the shapes of its letters (they see its lines' box), a picture by its outline
// (they see the rectangle the sprite is drawn in, with any clear margin it has), a figure by more than its limbs' pictures,
// a turned node by more than the upright box around it, and nothing of what the map's world layer shows.
public partial class ScreenDriver
{
    // Less is the antialiasing of neighbours that touch, or a letter's box reaching past its ink.
    private const float Crossing = 4;

    private static void CheckItemsApart(Drawing drawing, Dictionary<Shape, Rect> placesBefore, List<string> faults)
    {
        var (marks, told) = (drawing.Marks, new HashSet<(Node, Node)>());
        for (var i = 0; i < marks.Count; i++)
        {
            for (var j = i + 1; j < marks.Count; j++)
            {
                var (under, over) = (marks[i], marks[j]);
                if (Crossed(under.Ink, over.Ink) is not { } crossing || IsUnder(over.Item, under.Item) || IsUnder(under.Item, over.Item)
                    || LiesOver(over.Node, under.Node) || LiesOver(under.Node, over.Node) || IsHidden(under, crossing, drawing.Panels)
                    || IsWrittenOn(over, under) || !told.Add((over.Item, under.Item)))
                {
                    continue;
                }

                faults.Add($"overlap: {Described(over)} lies on {Described(under)} at {At(crossing)}");
            }
        }

        faults.AddRange(drawing.Panels.Where(panel => panel.Opaque && placesBefore.TryGetValue(panel.Shape, out var before) && before == panel.Place)
            .SelectMany(panel => marks.Where(mark => Cuts(panel, mark) && !drawing.Veiled(mark.Order, panel.Order) && told.Add((panel.Shape, mark.Item)))
                .Select(mark => $"cut: [{PathOf(panel.Shape)}] cuts {Described(mark)} at {At(Crossed(panel.Place, mark.Ink)!.Value)}")));
    }

    // A panel drawn later that covers what the two share hides the one beneath, as a window's paper hides the scene.
    private static bool IsHidden(Mark under, Rect crossing, List<Panel> panels) => panels.Any(panel =>
        panel.Opaque && panel.Order > under.Order && !IsUnder(under.Node, panel.Shape) && Within(crossing, panel.Place));

    // A text that lies wholly on a picture beside it is written on it, as a number on its plaque.
    private static bool IsWrittenOn(Mark over, Mark under) => over.Node is Label && under.Node is Image && under.Item == under.Node
        && over.Node.Parent == under.Node.Parent && Within(over.Ink, under.Ink);

    // A window's paper covers the scene behind its veil, as it is meant to. Within one layer, one that covers an item wholly
    // hides it; only one that covers part of it cuts into it.
    private static bool Cuts(Panel panel, Mark mark) =>
        panel.Order > mark.Order && !IsUnder(mark.Node, panel.Shape) && !IsUnder(panel.Shape, mark.Item)
        && Crossed(panel.Place, mark.Ink) is not null && !Within(mark.Ink, panel.Place) && !LiesOver(panel.Shape, mark.Node);

    private static Rect? Crossed(Rect a, Rect b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return max.X - min.X > Crossing && max.Y - min.Y > Crossing ? Rect.Between(min, max) : null;
    }
}
