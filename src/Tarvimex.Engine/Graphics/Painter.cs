using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>Walks the tree to draw it, and lends each node a paint that carries its ancestors' opacity and greyness.</summary>
public sealed class Painter : IDisposable
{
    private const float Invisible = 0.004f;

    private readonly SKPaint _paint = new() { IsAntialias = true };
    private readonly SKRoundRect _roundRect = new();
    private readonly Dictionary<(SKColor Tint, bool Grey), SKColorFilter> _filters = [];
    private readonly Dictionary<Type, bool> _drawsItself = [];
    private float _opacity = 1;
    private bool _grey;
    private SKRectI _screen;
    private bool _isUncleared;
    private Node? _leftOut;

    // Only this makes Skia look for the processor's wider instructions.
    static Painter() => SKGraphics.Init();

    public SKCanvas Canvas { get; private set; } = null!;

    public PixelCache Pixels { get; private set; } = null!;

    /// <summary>Whether the node being drawn is greyed, by itself or an ancestor.</summary>
    internal bool IsGrey => _grey;

    /// <summary>Whether the walk only makes pictures ahead, for a hidden node, on a canvas that keeps nothing.</summary>
    public bool IsPreparing { get; private set; }

    /// <summary>Whether the walk takes a picture of the screen, which must leave every node as the frames left it.</summary>
    public bool IsCapturing { get; private set; }

    /// <summary>The shared paint, set to fill with a colour. Valid until the next call.</summary>
    public SKPaint Fill(Color color)
    {
        if (_grey)
        {
            var light = Lightness(color.R, color.G, color.B);
            color = new Color(light, light, light, color.A);
        }

        _paint.Style = SKPaintStyle.Fill;
        _paint.ColorFilter = null;
        _paint.Color = color.WithAlpha(color.A * _opacity).ToSkia();
        return _paint;
    }

    public SKPaint Stroke(Color color, float width)
    {
        Fill(color).Style = SKPaintStyle.Stroke;
        (_paint.StrokeWidth, _paint.StrokeJoin, _paint.StrokeCap) = (width, SKStrokeJoin.Round, SKStrokeCap.Round);
        return _paint;
    }

    /// <summary>The shared paint, set to draw a picture multiplied by a colour.</summary>
    public SKPaint Tint(Color tint)
    {
        Fill(Color.White.WithAlpha(tint.A));
        var key = (Tint: tint.WithAlpha(1).ToSkia(), Grey: _grey);
        if (key != (SKColors.White, false))
            _paint.ColorFilter = _filters.TryGetValue(key, out var filter) ? filter : _filters[key] = CreateFilter(tint, _grey);
        return _paint;
    }

    /// <summary>
    /// Draws a picture at any scale and angle. Much shrinking is done from a halved copy, which looks as smooth as Skia's own
    /// mipmaps at a fraction of their cost.
    /// </summary>
    public void DrawPicture(Sprite sprite, SKRect place, Color tint)
    {
        var matrix = Canvas.TotalMatrix;
        var shrink = sprite.Width / Math.Max(1, place.Width * new Vector2(matrix.ScaleX, matrix.SkewY).Length());
        var halvings = Math.Max(0, (int)MathF.Log2(shrink * 1.2f));
        var (width, height) = (Math.Max(1, sprite.Width >> halvings), Math.Max(1, sprite.Height >> halvings));

        // Halving a large picture costs a good part of a frame, so that is done elsewhere; the original stands in meanwhile,
        // for the few frames of a window's popping in or a page's sliding.
        if (halvings > 0 && !IsPreparing && Pixels.ResizeAhead(sprite, width, height))
            (width, height) = (sprite.Width, sprite.Height);
        if (Pixels.MayResize(sprite, width, height))
            Canvas.DrawImage(Pixels.Resized(sprite, width, height), place, new SKSamplingOptions(SKFilterMode.Linear), Tint(tint));
    }

    /// <summary>
    /// To be called before drawing anything. The first drawing clears the screen first, unless it is opaque and covers all
    /// of the screen: clearing costs nearly as much as a backdrop.
    /// </summary>
    /// <param name="opaque">Where on the screen, in its pixels, the drawing leaves nothing of what was there.</param>
    public void WillDraw(SKRect? opaque = null)
    {
        if (!_isUncleared)
            return;

        _isUncleared = false;
        var coversAll = opaque is { } area && area.Contains(_screen) && Canvas.IsClipRect && Canvas.DeviceClipBounds.Contains(_screen);
        if (!coversAll)
            Canvas.Clear(SKColors.Black);
    }

    /// <summary>A rounded rectangle, valid until the next call.</summary>
    public SKRoundRect Rounded(SKRect rect, float topRadius, float bottomRadius)
    {
        SKPoint top = new(topRadius, topRadius), bottom = new(bottomRadius, bottomRadius);
        _roundRect.SetRectRadii(rect, [top, top, bottom, bottom]);
        return _roundRect;
    }

    public void Dispose()
    {
        _paint.Dispose();
        _roundRect.Dispose();
        DropFilters();
    }

    /// <param name="newScene">The scene, if the step has just built it.</param>
    internal void DrawFrame(SKCanvas canvas, Node root, PixelCache pixels, Node? newScene)
    {
        (Canvas, Pixels, _screen, _isUncleared) = (canvas, pixels, canvas.DeviceClipBounds, true);
        pixels.BeginFrame();
        _leftOut = newScene is not null && pixels.LeavesOutNewScene() ? newScene : null;
        DrawTree(root, default, opacity: 1, grey: false);
        _leftOut = null;
        WillDraw();
        pixels.EndFrame();

        // Colour animations make a filter per frame.
        if (_filters.Count > 256)
            DropFilters();
    }

    /// <summary>Draws the tree as the latest frame showed it, but whole, and as no frame of the pixel cache.</summary>
    internal void Capture(SKCanvas canvas, Node root, PixelCache pixels)
    {
        (Canvas, Pixels, _screen, _isUncleared, IsCapturing) = (canvas, pixels, canvas.DeviceClipBounds, true, true);
        pixels.IsCapturing = true;
        try
        {
            DrawTree(root, default, opacity: 1, grey: false);
            WillDraw();
        }
        finally
        {
            (pixels.IsCapturing, IsCapturing) = (false, false);
        }
    }

    /// <summary>
    /// Walks a hidden node as if it were shown, so that its pictures and texts are made before it is; what the frame has no
    /// time left for is left for another. Nothing is drawn, and nothing of the node changes.
    /// </summary>
    /// <returns>Whether all of its pictures are ready.</returns>
    internal bool Prepare(SKCanvas canvas, Node node, PixelCache pixels)
    {
        (Canvas, Pixels, _screen, _isUncleared, IsPreparing, _grey) = (canvas, pixels, canvas.DeviceClipBounds, false, true, false);
        var restore = canvas.Save();
        try
        {
            pixels.BeginPreparing(node);
            var parent = PlaceUnder(node.Parent!, canvas);
            DrawTree(node, parent, opacity: 1, grey: _grey, ignoreShown: true);
            return pixels.EndPreparing();
        }
        finally
        {
            canvas.RestoreToCount(restore);
            (IsPreparing, _opacity, _grey) = (false, 1, false);
        }
    }

    // Lifted a little, so that greyed things look pale rather than dirty.
    private static float Lightness(float r, float g, float b) => (0.24f * r) + (0.47f * g) + (0.09f * b) + 0.16f;

    internal static SKColorFilter CreateFilter(Color tint, bool grey)
    {
        if (!grey)
            return SKColorFilter.CreateBlendMode(tint.WithAlpha(1).ToSkia(), SKBlendMode.Modulate);

        var lift = Lightness(0, 0, 0);
        float[] row = [Lightness(tint.R, 0, 0) - lift, Lightness(0, tint.G, 0) - lift, Lightness(0, 0, tint.B) - lift, 0, lift];
        return SKColorFilter.CreateColorMatrix([.. row, .. row, .. row, 0, 0, 0, 1, 0]);
    }

    // Sets the canvas up as drawing would for the node's children, and gives its rectangle.
    private Rect PlaceUnder(Node node, SKCanvas canvas)
    {
        var parent = node.Parent is { } above ? PlaceUnder(above, canvas) : default;
        _grey |= node.Grey;
        Concat(node.ToParent(parent));
        return node.RectIn(parent);
    }

    private void Concat(Matrix3x2 m) => Canvas.Concat(new SKMatrix(m.M11, -m.M21, m.M31, -m.M12, m.M22, -m.M32, 0, 0, 1));

    private void DrawTree(Node node, Rect parent, float opacity, bool grey, bool ignoreShown = false)
    {
        opacity = IsPreparing ? 1 : opacity * node.Opacity;
        if ((!node.Active && !ignoreShown) || opacity < Invisible || node == _leftOut)
            return;

        var (rect, m) = (node.RectIn(parent), node.ToParent(parent));
        var bounds = rect.ToSkia();
        (_opacity, _grey) = (opacity, grey |= node.Grey);

        Canvas.Save();
        Concat(m);
        if (_isUncleared && node is not Graphic && DrawsItself(node))
            WillDraw();
        if (!IsPreparing || node is Image or Label)
            node.Draw(this, bounds);
        if (node.Clips)
        {
            // Clearing obeys the clip, so the screen must be cleared, if it is to be, before the first clip.
            WillDraw();
            Clip(bounds, node.ClipRadius, smooth: node.Rotation != 0);
        }

        for (var i = 0; i < node.Children.Count; i++)
            DrawTree(node.Children[i], rect, opacity, grey);
        Canvas.Restore();
    }

    // Graphics say so themselves; other nodes that draw are few, and are taken to cover nothing.
    private bool DrawsItself(Node node)
    {
        var type = node.GetType();
        if (!_drawsItself.TryGetValue(type, out var draws))
        {
            var draw = type.GetMethod(nameof(Node.Draw), System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.NonPublic)!;
            _drawsItself[type] = draws = draw.DeclaringType != typeof(Node);
        }

        return draws;
    }

    private void Clip(SKRect bounds, float radius, bool smooth)
    {
        if (radius > 0)
            Canvas.ClipRoundRect(Rounded(bounds, radius, radius), antialias: true);
        else
            Canvas.ClipRect(bounds, antialias: smooth);
    }

    private void DropFilters()
    {
        foreach (var filter in _filters.Values)
            filter.Dispose();
        _filters.Clear();
    }
}
