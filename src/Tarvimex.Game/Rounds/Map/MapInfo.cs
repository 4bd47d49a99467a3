using SkiaSharp;
using Tarvimex.Game.App.Assets;

namespace Tarvimex.Game.Rounds.Map;

/// <summary>
/// Draws as much of the endless map as the camera sees. A tile that is not decoded yet has a coarser one stand in for it, and
/// in the last resort the low-quality halves that ship with the program.
/// </summary>
public sealed class MapInfo(WorldLayer world) : Node
{
    private const float HalfWidth = CoordinatesConverter.Width / 2;

    // In screen pixels: enough that rounding never leaves a line between two tiles.
    private const float Overlap = 0.05f;

    private static readonly SKRect WholeHalf = new(0, 0, HalfWidth, CoordinatesConverter.Height);
    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);

    private readonly MapTileCache _cache = new();
    private readonly List<MapTile> _tiles = [];
    private Task<SKImage>[] _mapPartsLowQ = [];

    /// <summary>One copy of the map in world units.</summary>
    public static Vector2 WorldSize => new(81.9f, 53.4f);

    private static Vector2 WorldUnitsPerPixel => WorldSize / new Vector2(CoordinatesConverter.Width, CoordinatesConverter.Height);

    /// <summary>In map pixels, which here go on beyond the central copy.</summary>
    private SKRect View
    {
        get
        {
            var view = new Rect(world.View.Min / WorldUnitsPerPixel, world.View.Size / WorldUnitsPerPixel).ToSkia();
            view.Offset(HalfWidth, CoordinatesConverter.Height / 2);
            return view;
        }
    }

    private float MapPixelsPerScreenPixel => View.Height / (world.Height * Stage.Current.PixelsPerUnit);

    // Decoded off the main thread, while the scene builds under its curtain.
    protected override void OnCreated() =>
        _mapPartsLowQ = Array.ConvertAll(Application.Current.State<CoarseHalves>().Halves, half => half.DecodeInBackground());

    protected override void OnDestroyed()
    {
        foreach (var half in _mapPartsLowQ)
        {
            half.ContinueWith(
                decoded => decoded.Result.Dispose(),
                TaskContinuationOptions.OnlyOnRanToCompletion | TaskContinuationOptions.ExecuteSynchronously);
        }
    }

    protected override void Arrange()
    {
        var view = View;
        _tiles.Clear();
        for (var place = FirstPlace(view); place * HalfWidth < view.Right; place++)
            CollectTiles(place, view);
        _cache.Want(_tiles);
    }

    protected override void Draw(Painter painter, SKRect bounds)
    {
        var pixels = Application.Current.State<PixelCache>();
        if (Decoded(_mapPartsLowQ[0], pixels) is not { } left || Decoded(_mapPartsLowQ[1], pixels) is not { } right)
            return;

        var (canvas, view) = (painter.Canvas, View);
        var paint = painter.Fill(Color.White);
        paint.IsAntialias = false;
        canvas.Save();
        canvas.Scale(WorldUnitsPerPixel.X, WorldUnitsPerPixel.Y);
        canvas.Translate(-HalfWidth, -CoordinatesConverter.Height / 2);
        DrawBeyondEdges(painter, view, right);
        for (var place = FirstPlace(view); place * HalfWidth < view.Right; place++)
            DrawHalf(painter, place, view, (place & 1) == 0 ? left : right);
        canvas.Restore();
        paint.IsAntialias = true;
    }

    // A frame that may do without the map, as one under the curtain may, is drawn without it until it is ready.
    private static SKImage? Decoded(Task<SKImage> half, PixelCache pixels) =>
        half.IsCompleted || !pixels.MayLeaveOut() ? half.Result : null;

    // The halves lie in an endless row, left and right in turn. Place 0 is the left half of the central copy.
    private static int FirstPlace(SKRect view) => (int)MathF.Floor(view.Left / HalfWidth);

    private void CollectTiles(int place, SKRect view)
    {
        view.Offset(-place * HalfWidth, 0);
        if (AssetsLoader.Instance.GetMap() is { } halves)
            MapTile.Collect(halves[place & 1], SKRect.Intersect(view, WholeHalf), MapPixelsPerScreenPixel, _tiles);
    }

    // Framing may look past the top or the bottom. There the polar sea and the ice simply go on.
    private static void DrawBeyondEdges(Painter painter, SKRect view, SKImage picture)
    {
        if (view.Top < 0)
            Spread(row: 0, view with { Bottom = 0 });
        if (view.Bottom > WholeHalf.Bottom)
            Spread(row: picture.Height - 2, view with { Top = WholeHalf.Bottom });

        void Spread(int row, SKRect area) =>
            painter.Canvas.DrawImage(picture, SKRect.Create(picture.Width / 2, row, 1, 1), area, default, painter.Fill(Color.White));
    }

    private void DrawHalf(Painter painter, int place, SKRect view, SKImage lowQuality)
    {
        _tiles.Clear();
        CollectTiles(place, view);

        painter.Canvas.Save();
        painter.Canvas.Translate(place * HalfWidth, 0);
        if (_tiles.Count == 0)
            DrawPart(painter, lowQuality, WholeHalf, WholeHalf);
        foreach (var tile in _tiles)
            DrawTile(painter, tile, lowQuality);
        painter.Canvas.Restore();
    }

    private void DrawTile(Painter painter, MapTile tile, SKImage lowQuality)
    {
        var area = SKRect.Intersect(tile.Area, WholeHalf);
        if (tile.IsOpenSea)
        {
            painter.Canvas.DrawRect(Overlapping(area), painter.Fill(tile.Half.Sea));
            return;
        }

        for (MapTile? candidate = tile; candidate is { } source; candidate = source.Coarser)
        {
            if (_cache.Find(source) is { } image)
            {
                DrawPart(painter, image, source.Area, area);
                return;
            }
        }

        DrawPart(painter, lowQuality, WholeHalf, area);
    }

    /// <summary>Draws the <paramref name="part"/> of a picture that as a whole covers <paramref name="covered"/>.</summary>
    private void DrawPart(Painter painter, SKImage picture, SKRect covered, SKRect part)
    {
        painter.Canvas.Save();
        painter.Canvas.ClipRect(Overlapping(part));
        painter.Canvas.DrawImage(picture, Overlapping(covered), Smooth, painter.Fill(Color.White));
        painter.Canvas.Restore();
    }

    private SKRect Overlapping(SKRect area) =>
        SKRect.Inflate(area, Overlap * MapPixelsPerScreenPixel, Overlap * MapPixelsPerScreenPixel);

    /// <summary>Read once a run: every map round shows them.</summary>
    private sealed class CoarseHalves
    {
        public CoarseHalves()
        {
            using var bundle = new Bundle(Application.Current.StreamingPath("maplow"));
            Halves = [bundle.Load<Sprite>("map-left-part")!, bundle.Load<Sprite>("map-right-part")!];
        }

        public Sprite[] Halves { get; }
    }
}
