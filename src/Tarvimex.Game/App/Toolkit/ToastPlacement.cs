using Tarvimex.Game.Fight;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.App.Toolkit;

/// <summary>
/// Keeps the stack of toasts off what the player reads or taps: at the nearest height clear of the open dialogs, the field
/// being typed in, the screen's texts, buttons, figures and pictures, and the panels that carry them, or else aside. What a
/// veil dims is no longer read, and a toast in front of it may lie on it. Where no place is clear, the stack stands where it
/// covers the least, and dims the screen behind it.
/// </summary>
internal static class ToastPlacement
{
    // Between the screen's own things a toast may stand closer, as its plate keeps a margin within it already.
    private const float Margin = 4;

    // As strongly drawn as this, a shape across the whole screen is a veil, which dims what is drawn before it.
    private const float Seen = 0.5f;
    private const float Dimming = 0.25f;

    /// <param name="Up">How far the toast's stack must move up (or, when negative, down).</param>
    /// <param name="Aside">How far aside, where no height in the middle is clear.</param>
    /// <param name="Veiled">No place is clear, and the stack dims the screen behind it.</param>
    public readonly record struct Standing(float Up, float Aside, bool Veiled);

    public static Standing Clearance(QuickNotification toast)
    {
        if (toast.Parent is not ToastLayer { Parent: { } canvas } layer || Stack(layer) is not { } stack)
            return default;

        // A toast keeps the margin from the screen's edges that every panel keeps.
        var bounds = canvas.WorldRect;
        var screen = new Rect(bounds.Min + new Vector2(Theme.EdgeMargin), bounds.Size - new Vector2(2 * Theme.EdgeMargin));
        List<Rect> taken = [.. Readable(canvas, bounds), .. Panels(canvas)];
        if (Input.Current.Focused is { IsShown: true } field)
            taken.Add(field.WorldRect);
        if (FreeHeight(stack, taken, screen) is { } free)
            return new Standing(free, 0, Veiled: false);

        var asides = taken.SelectMany(rect => new[] { rect.Max.X + Margin - stack.Min.X, rect.Min.X - Margin - stack.Max.X });
        foreach (var aside in asides.Order().OrderBy(Math.Abs))
        {
            var moved = stack with { Min = stack.Min + new Vector2(aside, 0) };
            if (moved.Min.X >= screen.Min.X && moved.Max.X <= screen.Max.X && FreeHeight(moved, taken, screen) is { } height)
                return new Standing(height, aside, Veiled: false);
        }

        return new Standing(LeastCovering(stack, taken, screen), 0, Veiled: true);
    }

    /// <summary>The nearest move that puts the stack within the screen clear of all that is taken, if there is one.</summary>
    private static float? FreeHeight(Rect stack, List<Rect> taken, Rect screen)
    {
        var moves = taken.SelectMany(rect => new[] { rect.Max.Y + Margin - stack.Min.Y, rect.Min.Y - Margin - stack.Max.Y }).Prepend(0);
        return moves.Order().OrderBy(Math.Abs).Cast<float?>().FirstOrDefault(move => Fits(stack, move!.Value, taken, screen));
    }

    private static float LeastCovering(Rect stack, List<Rect> taken, Rect screen)
    {
        var moves = taken.SelectMany(rect => new[] { rect.Max.Y + Margin - stack.Min.Y, rect.Min.Y - Margin - stack.Max.Y })
            .Append(screen.Max.Y - stack.Max.Y).Append(screen.Min.Y - stack.Min.Y).Prepend(0)
            .Where(move => stack.Min.Y + move >= screen.Min.Y - 0.5f && stack.Max.Y + move <= screen.Max.Y + 0.5f);
        var (best, least) = (0f, float.MaxValue);
        foreach (var move in moves.Order().OrderBy(Math.Abs))
        {
            var covered = Covered(stack with { Min = stack.Min + new Vector2(0, move) }, taken);
            if (covered < least)
                (best, least) = (move, covered);
        }

        return best;
    }

    private static float Covered(Rect stack, List<Rect> taken) => taken.Sum(rect =>
        Math.Max(0, Math.Min(rect.Max.X, stack.Max.X) - Math.Max(rect.Min.X, stack.Min.X))
        * Math.Max(0, Math.Min(rect.Max.Y, stack.Max.Y) - Math.Max(rect.Min.Y, stack.Min.Y)));

    private static bool Fits(Rect stack, float move, List<Rect> taken, Rect screen)
    {
        var moved = stack with { Min = stack.Min + new Vector2(0, move) };
        return moved.Min.Y >= screen.Min.Y && moved.Max.Y <= screen.Max.Y && !taken.Exists(rect => rect.Overlaps(moved));
    }

    /// <summary>
    /// The texts, buttons, figures and pictures shown on the screen in front of its last veil, which a toast would hide from
    /// the player, and the panels that carry them: the scene's as well as the canvas's, and none of the world's, which moves
    /// under the screen.
    /// </summary>
    private static IEnumerable<Rect> Readable(Node canvas, Rect screen)
    {
        var root = canvas.SelfAndAncestors().Last();
        var drawn = InDrawingOrder(root, 1).ToList();
        var carriers = new HashSet<Node>();
        Node? item = null;
        foreach (var (node, _) in drawn.Skip(drawn.FindLastIndex(shown => IsVeil(shown.Node, shown.Opacity, screen)) + 1))
        {
            // The parts of what is counted whole.
            if (item is not null && node.SelfAndAncestors().Contains(item))
                continue;

            // A veil that closes its window when tapped is no button to keep clear of.
            var rect = node.WorldRect;
            var veil = rect.Size.X >= screen.Size.X - 1 && rect.Size.Y >= screen.Size.Y - 1;
            if (!veil && (node is Button or Sapion or TankView || IsPicture(node, screen)) || (node is Label label && label.Text.Trim().Length > 0))
            {
                yield return node is Label letters ? rect.Including(letters.LettersRect) : node is Button or Sapion or TankView ? Extent(node) : rect;
                carriers.UnionWith(node.SelfAndAncestors().Skip(1).TakeWhile(step => step != root).Where(step => IsPanel(step, screen)));
                item = node;
            }
        }

        foreach (var panel in carriers)
            yield return panel.WorldRect;
    }

    /// <summary>What is shown, with how strongly, in the order in which it is drawn: the toasts and the world aside.</summary>
    private static IEnumerable<(Node Node, float Opacity)> InDrawingOrder(Node node, float opacity)
    {
        opacity *= node.Opacity;
        if (node is ToastLayer or WorldLayer || opacity <= 0)
            yield break;

        yield return (node, opacity);
        foreach (var child in node.Children.Where(child => child.IsShown))
        {
            foreach (var shown in InDrawingOrder(child, opacity))
                yield return shown;
        }
    }

    private static bool IsVeil(Node node, float opacity, Rect screen) => node is Shape { Color.A: > 0 } shape && opacity >= Seen
        && shape.Color.A * opacity >= Dimming && shape.WorldRect.Size.X >= screen.Size.X - 1 && shape.WorldRect.Size.Y >= screen.Size.Y - 1;

    // A figure's limbs and a window's cross reach out of its box.
    private static Rect Extent(Node node) => node.SelfAndDescendants()
        .Where(part => part == node || part.IsShown && part.Opacity > 0 && part.WorldRect.Size is { X: > 0, Y: > 0 })
        .Select(part => part.WorldRect).Aggregate((all, part) => all.Including(part));

    // A portrait, a flag or an icon; not the scenery that fills the screen or a panel's plate.
    private static bool IsPicture(Node node, Rect screen) => node is Image { Sprite: not null, Color.A: > 0, SliceBorder: <= 0 } image
        && image.Fit != ImageFit.Cover && image.WorldRect.Size.X < screen.Size.X / 2 && image.WorldRect.Size.Y < screen.Size.Y / 2;

    private static bool IsPanel(Node node, Rect screen) => node is Shape { Color.A: > 0 } or Image { Sprite: not null, SliceBorder: > 0 }
        && !(node.WorldRect.Size.X >= screen.Size.X - 1 && node.WorldRect.Size.Y >= screen.Size.Y - 1);

    /// <summary>Where the toasts stand in their stack, before any has flown or been moved.</summary>
    private static Rect? Stack(ToastLayer layer)
    {
        Rect? stack = null;
        foreach (var toast in layer.Toasts)
        {
            var rect = toast.WorldRect;
            rect = rect with { Min = rect.Min + new Vector2(-toast.X, toast.Place - toast.Y) };
            stack = stack?.Including(rect) ?? rect;
        }

        return stack;
    }

    private static IEnumerable<Rect> Panels(Node canvas) =>
        canvas.Children.Where(node => node.IsShown).Select(node => node.Get<DialogBox>()).OfType<DialogBox>().Select(dialog => AtFullSize(dialog.Panel));

    // A dialog pops in and out by its scale, about its pivot.
    private static Rect AtFullSize(Node panel)
    {
        var (rect, pivot, scale) = (Extent(panel), panel.WorldPosition, Math.Abs(panel.LocalToWorld.M11));
        return scale < 0.01f ? rect : new Rect(pivot + ((rect.Min - pivot) / scale), rect.Size / scale);
    }
}
