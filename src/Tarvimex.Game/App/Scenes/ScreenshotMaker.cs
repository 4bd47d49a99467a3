namespace Tarvimex.Game.App.Scenes;

public static class ScreenshotMaker
{
    /// <summary>
    /// A routine that pictures a part of the screen, given in pixels from its bottom-left corner. It needs no further frame,
    /// so it also works at the moment of a pause.
    /// </summary>
    public static IEnumerator<Wait> MakeScreenshot(Vector2 size, Vector2 pos, Action<Sprite>? callback)
    {
        Stage.Current.Root.ForceLayout();
        var picture = Stage.Current.Capture((int)pos.X, (int)pos.Y, (int)size.X, (int)size.Y);
        callback?.Invoke(picture);
        yield break;
    }
}
