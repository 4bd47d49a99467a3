using Tarvimex.Game.Look;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Tests.Driver;

// Two things that a player reads or taps must not lie on each other, nor a panel cut into one, unless the code says that
// one lies over on purpose.
//
// What these checks cannot judge: a text by the shapes of its letters (they see the middle of its lines' box), a picture by
// its outline (they see the rectangle around its paint), a figure by more than its limbs' pictures, a turned node by more
// than the upright box around it, a panel's paper by what lies on it (a pill on a bare stretch of panel is no fault to
// them), and the pins of the map's world layer against each other, as two answers may fall on one spot.
public partial class ScreenDriver
{
    // Less is the antialiasing of neighbours that touch, or a letter's box reaching past its ink.
    private const float Crossing = 4;

    private static void CheckItemsApart(Drawing drawing, Dictionary<Node, Rect> placesBefore, List<string> faults)
    {
        var (marks, told) = (drawing.Marks, new HashSet<(Node, Node)>());
        for (var i = 0; i < marks.Count; i++)
        {
            for (var j = i + 1; j < marks.Count; j++)
            {
                var (under, over) = (marks[i], marks[j]);
                if (Crossed(under.Ink, over.Ink) is not { } crossing || IsUnder(over.Item, under.Item) || IsUnder(under.Item, over.Item)
                    || LiesOver(over.Node, under.Node) || LiesOver(under.Node, over.Node) || IsHidden(over, under, crossing, drawing)
                    || IsWrittenOn(over, under) || InOneWorld(over.Node, under.Node) || IsInFrontOfVeil(over, under, drawing)
                    || IsMoving(over.Item, placesBefore) || IsMoving(under.Item, placesBefore) || !told.Add((over.Item, under.Item)))
                {
                    continue;
                }

                faults.Add($"overlap: {Described(over)} lies on {Described(under)} at {At(crossing)}");
            }
        }

        faults.AddRange(drawing.Panels.Where(panel => CarriesText(panel.Shape))
            .SelectMany(panel => marks.Where(mark => LiesOnOthers(panel, mark) && !drawing.Veiled(panel.Order, mark.Order)
                    && !OnOwnPlate(mark, panel, drawing.Panels) && !IsMoving(mark.Item, placesBefore) && told.Add((mark.Item, panel.Shape)))
                .Select(mark => $"on another's panel: {Described(mark)} lies on [{PathOf(panel.Shape)}] at {At(Crossed(panel.Place, mark.Ink)!.Value)}")));
        faults.AddRange(drawing.Panels.Where(panel => panel.Opaque && placesBefore.TryGetValue(panel.Shape, out var before) && before == panel.Place)
            .SelectMany(panel => marks.Where(mark => Cuts(panel, mark) && !drawing.Veiled(mark.Order, panel.Order) && told.Add((panel.Shape, mark.Item)))
                .Select(mark => $"cut: [{PathOf(panel.Shape)}] cuts {Described(mark)} at {At(Crossed(panel.Place, mark.Ink)!.Value)}")));
    }

    // One that slides in or out passes over its neighbours on the way, as a tray from under its card, and a picture in flight
    // over what it passes, as a coin that falls or an item that is dragged; it is judged once it has come to rest. A button
    // that swells in place is not moving.
    private static bool IsMoving(Node item, Dictionary<Node, Rect> placesBefore) => Shown(item).Where(node => node is Shape or Image)
        .Any(shape => placesBefore.TryGetValue(shape, out var before) && Clipped(shape, RestingPlace(shape)) is { } now
            && Vector2.Distance(before.Center, now.Center) > 0.5f);

    // A world layer puts what it shows where the world has it, as the map a pin where an answer fell, and two answers may fall
    // on one spot.
    private static bool InOneWorld(Node over, Node under) =>
        over.SelfAndAncestors().OfType<WorldLayer>().FirstOrDefault() is { } world && IsUnder(under, world);

    // What a modal veil dims is still seen, and a control is never laid on it; a text or picture in front of the veil may lie
    // on it, as the player is asked to read what is in front. What is lifted above the veil is no longer dimmed.
    private static bool IsInFrontOfVeil(Mark over, Mark under, Drawing drawing) =>
        over.Item is not Button && drawing.Dimmed(under.Order, over.Order);

    // A panel drawn later that covers what the two share hides the one beneath, as a window's paper hides the scene; so does a
    // picture of a third item that is opaque all over it, as a speech cloud hides what lies under it. A picture never hides what
    // it lies on itself: that is the overlap.
    private static bool IsHidden(Mark over, Mark under, Rect crossing, Drawing drawing) =>
        drawing.Panels.Any(panel => panel.Opaque && panel.Order > under.Order && !IsUnder(under.Node, panel.Shape) && Within(crossing, panel.Place))
        || drawing.Marks.Any(mark => mark.Node is Image picture && mark.Order > under.Order && !IsUnder(picture, over.Item)
            && !IsUnder(picture, under.Item) && !IsUnder(under.Node, picture) && Within(crossing, mark.Ink) && HidesAll(picture, crossing));

    // Looked at on a grid through the crossing, corners included: a picture's bare corners and gaps show what lies behind.
    private static bool HidesAll(Image picture, Rect crossing)
    {
        const int Across = 6;
        for (var i = 0; i <= Across; i++)
        {
            for (var j = 0; j <= Across; j++)
            {
                if (AlphaOf(picture, crossing.Min + (crossing.Size * new Vector2(i, j) / Across)) < Hiding)
                    return false;
            }
        }

        return true;
    }

    // What lies wholly on a picture or a row, and is in the tree beside it, is written on it, as a number on its plaque or a
    // question on its row; what lies wholly on another item beside it is, too. Pictures side by side that lie on each other are one, as the figures of a poster, and so are figures side by
    // side, as a team that stands together.
    private static bool IsWrittenOn(Mark over, Mark under) => (over.Node, under.Node, over.Item, under.Item) switch
    {
        (Image, Image, var top, var bottom) when top == over.Node && bottom == under.Node && top.Parent == bottom.Parent => true,
        (_, _, Sapion top, Sapion bottom) when top.Parent == bottom.Parent => true,
        _ => Within(over.Ink, under.Ink) && (under.Item is ListRow || under.Item == under.Node && under.Node is Image
            ? under.Item.Parent is { } beside && IsUnder(over.Node, beside)
            : over.Item.Parent == under.Item.Parent),
    };

    // A window's paper covers the scene behind its veil, as it is meant to. Within one layer, one that covers an item wholly
    // hides it; only one that covers part of it cuts into it.
    private static bool Cuts(Panel panel, Mark mark) =>
        panel.Order > mark.Order && !IsUnder(mark.Node, panel.Shape) && !IsUnder(panel.Shape, mark.Item)
        && Crossed(panel.Place, mark.Ink) is not null && !Within(mark.Ink, panel.Place) && !LiesOver(panel.Shape, mark.Node);

    // A panel that a player reads is no ground for what belongs elsewhere, as a pill over another's panel. What stands on a
    // panel beside it in the tree, wholly or where that panel is the ground of them both, belongs to it.
    private static bool LiesOnOthers(Panel panel, Mark mark) =>
        mark.Order > panel.Order && !IsUnder(mark.Node, panel.Shape) && !IsUnder(panel.Shape, mark.Item)
        && Crossed(panel.Place, mark.Ink) is not null && !LiesOver(mark.Node, panel.Shape)
        && !(panel.Shape.Parent is { } holder && IsUnder(mark.Node, holder) && (Within(mark.Ink, panel.Place) || IsGround(panel.Shape, holder)));

    // A text on a plate of its own that hides the panel beneath, as a toast's, lies on its plate and not on that panel.
    private static bool OnOwnPlate(Mark mark, Panel beneath, List<Panel> panels) => panels.Any(plate =>
        plate.Opaque && plate.Order > beneath.Order && plate.Order < mark.Order && Within(mark.Ink, plate.Place));

    private static bool CarriesText(Shape panel) =>
        Shown(panel).Skip(1).Any(node => node is Label label && TextOf(label).Trim().Length > 0);

    private static Rect? Crossed(Rect a, Rect b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return max.X - min.X > Crossing && max.Y - min.Y > Crossing ? Rect.Between(min, max) : null;
    }
}
