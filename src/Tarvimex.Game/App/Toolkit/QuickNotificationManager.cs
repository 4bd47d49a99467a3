namespace Tarvimex.Game.App.Toolkit;

/// <summary>Short messages in the middle of the screen; a new one pushes the older ones up.</summary>
public static class QuickNotificationManager
{
    /// <param name="color">One of the three toast colours of <see cref="OurColors"/>.</param>
    /// <param name="changeHangTime">Seconds before it flies; the usual time unless positive.</param>
    /// <returns>None when the scene has no canvas.</returns>
    public static QuickNotification? CreateQuickNotification(string message, Color color, float changeHangTime = -1)
    {
        if (UICanvas.Find() is not { } canvas)
            return null;

        var toasts = ToastLayer.Of(canvas);
        var toast = toasts.Add(new QuickNotification());
        if (changeHangTime > 0)
            toast.WaitBeforeFlyTime = changeHangTime;
        toast.Launch(message, color);
        ChangePositions(toasts);
        return toast;
    }

    /// <summary>A refusal or a failure, by its text key.</summary>
    public static void Negative(string key) => CreateQuickNotification(Texts.Get(key), OurColors.QuickNotificationNegative);

    public static void Positive(string key) => CreateQuickNotification(Texts.Get(key), OurColors.QuickNotificationPositive);

    public static void Neutral(string key) => CreateQuickNotification(Texts.Get(key), OurColors.QuickNotificationNeutral);

    private static void ChangePositions(ToastLayer layer)
    {
        var toasts = layer.Toasts.Reverse().ToList();
        float? top = null;
        foreach (var toast in toasts)
        {
            toast.Place = top + (toast.Height / 2) ?? 0;
            top = toast.Place + (toast.Height / 2);
        }

        foreach (var toast in toasts)
            toast.Settle();
    }
}
