using SkiaSharp;

namespace Tarvimex.Game.Menu.MainScene.Decorations;

/// <summary>
/// The blurred pictures, which outlive the scenes that show them, since those are built anew on every visit. Beyond their
/// budget, the ones taken longest ago go, but never one that a scene shows.
/// </summary>
public sealed class BlurredPictures
{
    private const int Halvings = 3;

    // The one taken last at the end.
    private readonly List<BlurredPicture> _pictures = [];

    /// <summary>A full-screen picture stretched at a large window's size, and the coarse copies of a few others.</summary>
    public long Budget { get; set; } = 24L << 20;

    public long Bytes => _pictures.Sum(picture => picture.Bytes);

    /// <summary>A picture's blur, for a user who gives it back once it shows it no more.</summary>
    public BlurredPicture Take(Sprite sharp)
    {
        var (width, height) = (Math.Max(1, sharp.Width >> Halvings), Math.Max(1, sharp.Height >> Halvings));
        var blurred = _pictures.Find(picture => picture.Coarse.Name == sharp.Name && picture.Sharp == sharp.Size);
        if (blurred is null)
            blurred = new BlurredPicture(this, sharp.Name, sharp.Size, SKBitmap.FromImage(Application.Current.State<PixelCache>().Resized(sharp, width, height)));
        else
            _pictures.Remove(blurred);

        _pictures.Add(blurred);
        blurred.Users++;
        Trim();
        return blurred;
    }

    public void GiveBack(BlurredPicture blurred)
    {
        blurred.Users--;
        Trim();
    }

    internal void Trim()
    {
        var bytes = Bytes;
        for (var i = 0; i < _pictures.Count && bytes > Budget;)
        {
            if (_pictures[i].Users > 0)
            {
                i++;
                continue;
            }

            bytes -= _pictures[i].Bytes;
            _pictures[i].LetGo();
            _pictures.RemoveAt(i);
        }
    }
}

/// <summary>A picture's coarse copy, and that copy stretched to the size it was last drawn at.</summary>
public sealed class BlurredPicture
{
    private readonly BlurredPictures _owner;
    private readonly SKBitmap _coarse;
    private SKBitmap? _stretched;

    // Stretches read the coarse copy on other threads, so it is let go only once they end.
    private Task _reading = Task.CompletedTask;

    internal BlurredPicture(BlurredPictures owner, string name, Vector2 sharp, SKBitmap coarse)
    {
        (_owner, Sharp, _coarse) = (owner, sharp, coarse);
        Coarse = Sprite.FromPixels(name, coarse);
    }

    public Sprite Coarse { get; }

    public Sprite? Stretched { get; private set; }

    public long Bytes => _coarse.ByteCount + (_stretched?.ByteCount ?? 0);

    internal Vector2 Sharp { get; }

    internal int Users { get; set; }

    private string Name => Coarse.Name;

    /// <summary>The coarse copy made as large as <paramref name="pixels"/>, off the main thread.</summary>
    public Task<SKBitmap> Stretch(Vector2 pixels)
    {
        // The memory is taken here, on the main thread, whose heap the pixels will live in.
        var target = new SKBitmap(new SKImageInfo((int)pixels.X, (int)pixels.Y, SKImageInfo.PlatformColorType, _coarse.AlphaType));
        var stretching = Application.Current.Background.Run(() =>
        {
            using var into = target.PeekPixels();
            _coarse.ScalePixels(into, new SKSamplingOptions(SKFilterMode.Linear));
            return target;
        });
        _reading = Task.WhenAll(_reading, stretching).ContinueWith(_ => { }, TaskContinuationOptions.ExecuteSynchronously);
        return stretching;
    }

    /// <summary>Takes a stretched copy in place of the one before, which nobody else can still be showing.</summary>
    public Sprite Adopt(SKBitmap stretched)
    {
        if (Users <= 1)
            _stretched?.Dispose();
        (_stretched, Stretched) = (stretched, Sprite.FromPixels(Name, stretched));
        _owner.Trim();
        return Stretched;
    }

    internal void LetGo()
    {
        var (coarse, stretched) = (_coarse, _stretched);
        _reading.ContinueWith(
            _ =>
            {
                coarse.Dispose();
                stretched?.Dispose();
            },
            TaskContinuationOptions.ExecuteSynchronously);
    }
}
