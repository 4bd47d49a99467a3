namespace Tarvimex.Game.App.Toolkit;

/// <summary>
/// Keeps the stack of toasts off the open dialogs and the field that is being typed in, above them where the screen has room
/// and below them otherwise.
/// </summary>
internal static class ToastPlacement
{
    private const float Gap = 16;

    /// <summary>How far the toast's stack must move up (or, when negative, down) to cover no dialog.</summary>
    public static float Clearance(QuickNotification toast)
    {
        if (toast.Parent is not { } canvas || Stack(canvas) is not { } stack || Dialogs(canvas, stack) is not { } dialogs)
            return 0;

        var (up, down) = (dialogs.Max.Y + Gap - stack.Min.Y, dialogs.Min.Y - Gap - stack.Max.Y);
        var screen = canvas.WorldRect;
        if (stack.Max.Y + up <= screen.Max.Y)
            return up;
        return stack.Min.Y + down >= screen.Min.Y ? down : up;
    }

    /// <summary>Where the toasts stand in their stack, before any has flown or been moved.</summary>
    private static Rect? Stack(Node canvas)
    {
        Rect? stack = null;
        foreach (var toast in canvas.Children.OfType<QuickNotification>())
        {
            var rect = toast.WorldRect;
            rect = rect with { Min = rect.Min + new Vector2(0, toast.Place - toast.Y) };
            stack = stack?.Including(rect) ?? rect;
        }

        return stack;
    }

    /// <summary>The open dialogs and the field with the keyboard that the stack would cover, dialogs as they stand once they have popped in.</summary>
    private static Rect? Dialogs(Node canvas, Rect stack)
    {
        Rect? covered = Input.Current.Focused is { IsShown: true } field && field.WorldRect.Overlaps(stack) ? field.WorldRect : null;
        foreach (var dialog in canvas.Children.Where(node => node.IsShown).Select(node => node.Get<DialogBox>()).OfType<DialogBox>())
        {
            var rect = AtFullSize(dialog.Panel);
            if (rect.Overlaps(stack))
                covered = covered?.Including(rect) ?? rect;
        }

        return covered;
    }

    // A dialog pops in and out by its scale, about its pivot.
    private static Rect AtFullSize(Node panel)
    {
        var (rect, pivot, scale) = (panel.WorldRect, panel.WorldPosition, Math.Abs(panel.LocalToWorld.M11));
        return scale < 0.01f ? rect : new Rect(pivot + ((rect.Min - pivot) / scale), rect.Size / scale);
    }
}
