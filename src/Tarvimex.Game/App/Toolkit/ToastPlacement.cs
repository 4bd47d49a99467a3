using Tarvimex.Game.Fight;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.App.Toolkit;

/// <summary>
/// Keeps the stack of toasts off what the player reads or taps: at the nearest height clear of the open dialogs, the field
/// being typed in, the screen's texts, buttons, figures and pictures, and the panels that carry them; where no height is
/// clear of all, nor any place aside, above the dialogs where the screen has room and below them otherwise, and with no
/// dialog open, at the height within the screen where it covers the least.
/// </summary>
internal static class ToastPlacement
{
    private const float Gap = 16;

    // Between the screen's own things a toast may stand closer, as its plate keeps a margin within it already.
    private const float Margin = 4;

    /// <summary>
    /// How far the toast's stack must move up (or, when negative, down) to cover no dialog, text or button, and how far aside
    /// where no height in the middle is clear.
    /// </summary>
    public static (float Up, float Aside) Clearance(QuickNotification toast)
    {
        if (toast.Parent is not { } canvas || Stack(canvas) is not { } stack)
            return (0, 0);

        // A toast keeps the margin from the screen's edges that every panel keeps.
        var bounds = canvas.WorldRect;
        var screen = new Rect(bounds.Min + new Vector2(Theme.EdgeMargin), bounds.Size - new Vector2(2 * Theme.EdgeMargin));
        List<Rect> taken = [.. Readable(canvas, bounds), .. Panels(canvas)];
        if (Input.Current.Focused is { IsShown: true } field)
            taken.Add(field.WorldRect);
        if (FreeHeight(stack, taken, screen) is { } free)
            return (free, 0);

        var asides = taken.SelectMany(rect => new[] { rect.Max.X + Margin - stack.Min.X, rect.Min.X - Margin - stack.Max.X });
        foreach (var aside in asides.Order().OrderBy(Math.Abs))
        {
            var moved = stack with { Min = stack.Min + new Vector2(aside, 0) };
            if (moved.Min.X >= screen.Min.X && moved.Max.X <= screen.Max.X && FreeHeight(moved, taken, screen) is { } height)
                return (height, aside);
        }

        if (Dialogs(canvas, stack) is not { } dialogs)
            return (LeastCovering(stack, taken, screen), 0);

        var (up, down) = (dialogs.Max.Y + Gap - stack.Min.Y, dialogs.Min.Y - Gap - stack.Max.Y);
        if (stack.Max.Y + up <= screen.Max.Y)
            return (up, 0);
        return (stack.Min.Y + down >= screen.Min.Y ? down : up, 0);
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
    /// The texts, buttons, figures and pictures shown on the screen, which a toast would hide from the player, and the panels
    /// that carry them: the scene's as well as the canvas's, and none of the world's, which moves under the screen.
    /// </summary>
    private static IEnumerable<Rect> Readable(Node canvas, Rect screen)
    {
        var root = canvas.SelfAndAncestors().Last();
        var (pending, carriers) = (new Stack<Node>([root]), new HashSet<Node>());
        while (pending.TryPop(out var node))
        {
            if (node is QuickNotification or WorldLayer || node.Opacity <= 0)
                continue;

            // A veil that closes its window when tapped is no button to keep clear of.
            var rect = node.WorldRect;
            var veil = rect.Size.X >= screen.Size.X - 1 && rect.Size.Y >= screen.Size.Y - 1;
            if (!veil && (node is Button or Sapion or TankView || IsPicture(node, screen)) || (node is Label label && label.Text.Trim().Length > 0))
            {
                yield return node is Label letters ? rect.Including(letters.LettersRect) : node is Sapion or TankView ? Extent(node) : rect;
                carriers.UnionWith(node.SelfAndAncestors().Skip(1).TakeWhile(step => step != root).Where(step => IsPanel(step, screen)));
                continue;
            }

            foreach (var child in node.Children.Where(child => child.IsShown))
                pending.Push(child);
        }

        foreach (var panel in carriers)
            yield return panel.WorldRect;
    }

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
    private static Rect? Stack(Node canvas)
    {
        Rect? stack = null;
        foreach (var toast in canvas.Children.OfType<QuickNotification>())
        {
            var rect = toast.WorldRect;
            rect = rect with { Min = rect.Min + new Vector2(-toast.X, toast.Place - toast.Y) };
            stack = stack?.Including(rect) ?? rect;
        }

        return stack;
    }

    /// <summary>The open dialogs and the field with the keyboard that the stack would cover, dialogs as they stand once they have popped in.</summary>
    private static Rect? Dialogs(Node canvas, Rect stack)
    {
        Rect? covered = Input.Current.Focused is { IsShown: true } field && field.WorldRect.Overlaps(stack) ? field.WorldRect : null;
        foreach (var rect in Panels(canvas))
        {
            if (rect.Overlaps(stack))
                covered = covered?.Including(rect) ?? rect;
        }

        return covered;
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
