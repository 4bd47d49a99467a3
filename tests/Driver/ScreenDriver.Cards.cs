namespace Tarvimex.Tests.Driver;

// A button that belongs to a card or panel stands wholly on it. It belongs to the nearest panel above it in the tree: a shape
// that it is under, or one that fills an ancestor as that ancestor's ground, as a card's paper does.
public partial class ScreenDriver
{
    private static void CheckButtonsOnCards(Drawing drawing, List<string> faults)
    {
        var panels = drawing.Panels.ToDictionary(panel => panel.Shape);
        var buttons = drawing.Marks.Select(mark => mark.Node.SelfAndAncestors().OfType<Button>().FirstOrDefault())
            .OfType<Button>().Distinct();
        foreach (var button in buttons)
        {
            if (CardOf(button, panels) is { } card && Clipped(button, button.WorldRect) is { } place && !Within(place, Grown(card.Place, Crossing))
                && !LiesOver(button, card.Shape))
            {
                faults.Add($"outside its card: [{PathOf(button)}] at {At(place)} leaves [{PathOf(card.Shape)}] at {At(card.Place)}");
            }
        }
    }

    // It fills its parent, as a card's paper does, so that what its parent holds stands on it.
    private static bool IsGround(Shape shape, Node parent) => Vector2.Distance(shape.WorldRect.Min, parent.WorldRect.Min) < 1
        && Vector2.Distance(shape.WorldRect.Max, parent.WorldRect.Max) < 1;

    // A tab that meets its window's paper may reach a hair over the header's edge.
    private static Rect Grown(Rect place, float by) => new(place.Min - new Vector2(by), place.Size + new Vector2(2 * by));

    private static Panel? CardOf(Button button, Dictionary<Shape, Panel> panels)
    {
        foreach (var ancestor in button.SelfAndAncestors().Skip(1))
        {
            if (ancestor is Shape shape && panels.TryGetValue(shape, out var panel))
                return panel;

            var ground = ancestor.Children.OfType<Shape>()
                .FirstOrDefault(child => panels.ContainsKey(child) && !IsUnder(button, child) && IsGround(child, ancestor));
            if (ground is not null)
                return panels[ground];
        }

        return null;
    }
}
