namespace Tarvimex.Game.Player.Avatar;

/// <summary>A rectangle in pixels, from the picture's top-left corner with y growing downward.</summary>
public readonly record struct XYWH(int X, int Y, int W, int H);

public readonly record struct WH(int W, int H);

/// <summary>Where a trimmed sprite lay in the full picture of its character.</summary>
public sealed record ItemFrame(string Filename, XYWH SpriteSourceSize, WH SourceSize)
{
    /// <summary>The same place on a canvas of that size, from its bottom-left corner with y pointing up.</summary>
    public Rect On(Vector2 canvas)
    {
        var (x, y, w, h) = SpriteSourceSize;
        var scale = canvas / new Vector2(SourceSize.W, SourceSize.H);
        return new Rect(new Vector2(x, SourceSize.H - y - h) * scale, new Vector2(w, h) * scale);
    }
}

public sealed record CharFrames(ItemFrame[] Frames);
