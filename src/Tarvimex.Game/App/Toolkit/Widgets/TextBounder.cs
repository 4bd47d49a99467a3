namespace Tarvimex.Game.App.Toolkit;

public static class TextBounder
{
    /// <summary>Gives each label the width of its text, once, keeping its height.</summary>
    public static void SetBounds(params ReadOnlySpan<Label> texts)
    {
        foreach (var text in texts)
            text.Width = text.Wrap ? text.TextWidth : text.PreferredWidth;
    }
}
