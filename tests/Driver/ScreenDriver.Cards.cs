namespace Tarvimex.Tests.Driver;

// A button or a pill that belongs to a card or panel stands wholly on it, unless it lies over on purpose, as a badge on its
// tile's corner. It belongs to the nearest panel above it in the tree: a shape that it is under, or one that fills an ancestor
// as that ancestor's ground, as a card's paper does, also through a layer that fills the ancestor, as a card's front does.
public partial class ScreenDriver
{
    private static void CheckButtonsOnCards(Drawing drawing, List<string> faults)
    {
        var panels = drawing.Panels.ToDictionary(panel => panel.Shape);
        var standing = drawing.Marks
            .Select(mark => (Node?)mark.Node.SelfAndAncestors().OfType<Button>().FirstOrDefault() ?? (mark.Item is Shape pill ? pill : null))
            .OfType<Node>().Distinct();
        foreach (var node in standing)
        {
            if (CardOf(node, panels) is { } card && Clipped(node, node.WorldRect) is { } place && !Within(place, Grown(card.Place, Crossing))
                && !LiesOver(node, card.Shape))
            {
                faults.Add($"outside its card: [{PathOf(node)}] at {At(place)} leaves [{PathOf(card.Shape)}] at {At(card.Place)}");
            }
        }
    }

    // It fills its parent, as a card's paper does, so that what its parent holds stands on it.
    private static bool IsGround(Node node, Node parent) => Vector2.Distance(node.WorldRect.Min, parent.WorldRect.Min) < 1
        && Vector2.Distance(node.WorldRect.Max, parent.WorldRect.Max) < 1;

    // A tab that meets its window's paper may reach a hair over the header's edge.
    private static Rect Grown(Rect place, float by) => new(place.Min - new Vector2(by), place.Size + new Vector2(2 * by));

    private static Panel? CardOf(Node node, Dictionary<Shape, Panel> panels)
    {
        foreach (var ancestor in node.SelfAndAncestors().Skip(1))
        {
            if (ancestor is Shape shape && panels.TryGetValue(shape, out var panel))
                return panel;

            if (GroundOf(ancestor, node, panels) is { } ground)
                return panels[ground];
        }

        return null;
    }

    private static Shape? GroundOf(Node holder, Node node, Dictionary<Shape, Panel> panels)
    {
        foreach (var child in holder.Children.Where(child => child.IsShown && !IsUnder(node, child) && IsGround(child, holder)))
        {
            if (child is Shape shape && panels.ContainsKey(shape))
                return shape;
            if (child is not Shape && GroundOf(child, node, panels) is { } deeper)
                return deeper;
        }

        return null;
    }
}
