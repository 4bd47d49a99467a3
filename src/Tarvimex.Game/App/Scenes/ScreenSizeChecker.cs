namespace Tarvimex.Game.App.Scenes;

public static class ScreenSizeChecker
{
    public const float IpadAspectRatio = 1.333f;

    /// <summary>No screen gets the tablet's larger art.</summary>
    public static bool IsTablet() => false;

    public static float GetCurrentAspectRatio() => Stage.Current.ScreenSize.X / Stage.Current.ScreenSize.Y;
}
