/*
 * Sizes a box around its wrapped text, shifts it into the screen once as it starts, and destroys
 * itself after its lifetime.
 */
namespace Tarvimex.Game.App.Toolkit;

/// <summary>The tooltip of a <see cref="StuffNamer"/>. It goes by itself.</summary>
public sealed class StuffNameHolder : Shape
{
    private const float Lifetime = 2;

    public StuffNameHolder(string stuffName)
        : base(Theme.Ink, 20)
    {
        var text = Add(Ui.Label(stuffName, Theme.SmallFont).Colored(Color.White).Wrapped().Fitted(maxWidth: 520));
        Size = new Vector2(text.TextWidth + 44, text.TextHeight + 24);
    }

    protected override void OnStarted()
    {
        var (place, screen) = (WorldRect, Stage.Current.Root.Rect);
        // A box reaching 30 units past the left edge moves right by 30; for one wholly inside,
        // both terms are zero.
        WorldPosition += Vector2.Max(Vector2.Zero, screen.Min - place.Min) + Vector2.Min(Vector2.Zero, screen.Max - place.Max);
        After(Lifetime, Destroy);
    }
}
