using Tarvimex.Game.App.Assets;
using Tarvimex.Game.Menu.MainScene.Decorations;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Menu.MainScene;

/// <summary>The place that the player's strongest category stands for, with something moving in it.</summary>
public sealed class MainBackground : Node
{
    private const float BlurLag = 0.3f;

    private static readonly Vector2 PictureSize = new(2560, 1080);

    // How far below the picture's middle the avatar's spot lies, in its pixels.
    private const float Ground = 385;

    private readonly Image _picture = Ui.Backdrop(null);

    // Drawn instead of the picture while a window is open, so that the window stands out from a scene out of focus.
    private readonly Image _blurred = Ui.Backdrop(null);
    private readonly Node _decorations = new();
    private Node? _veil;

    // Scaled as the picture is, so that its units are the picture's pixels, counted from the middle.
    private readonly Node _scenery;

    public MainBackground()
    {
        _scenery = new Node(_decorations, SapionPlace);
        _blurred.Opacity = 0;
        this.Stretched().Containing(_picture, _blurred, _scenery);
    }

    /// <summary>The spot on the ground where the avatar stands, in front of the scenery that passes behind it.</summary>
    public Node SapionPlace { get; } = new Node { LiesOver = true }.At(0, -Ground).Tagged("Background");

    public void SetBackground(string? category, bool snow)
    {
        if (category is not null)
        {
            var picture = category == "geography" ? "geography empty" : category;
            _picture.Sprite = _blurred.Sprite = AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.BackgroundsData, picture);
            _blurred.Attach(new GBlur(_blurred, sizedLike: _picture));
            Decorate(category);
        }

        if (snow)
            _scenery.Add(Effects.Snow());
    }

    /// <summary>The picture goes out of focus as the veil of the scene's windows comes in.</summary>
    public void BlurBehind(Node veil) => _veil = veil;

    // The blur comes in a few frames after the veil, so that its first, costly, drawing misses the frame that builds the window.
    protected override void OnFrame()
    {
        var veil = _veil is { IsShown: true } ? _veil.Opacity : 0;
        _blurred.Opacity = Math.Clamp((veil - BlurLag) / (1 - BlurLag), 0, 1);
        _picture.Active = _blurred.Opacity < 1;
    }

    // The picture covers the canvas, and the avatar keeps to the canvas's height. A canvas wider than the picture shows less of
    // its height, which would put the avatar's feet below the bottom edge: the picture rises until the ground stands as high
    // over the bottom as it does where the picture fits, as far as it still covers the canvas.
    protected override void Arrange()
    {
        var (cover, fitted) = (Math.Max(Width / PictureSize.X, Height / PictureSize.Y), Height / PictureSize.Y);
        var lift = Math.Min(Ground * (cover - fitted), ((PictureSize.Y * cover) - Height) / 2);
        _scenery.Scale = new Vector2(cover);
        _scenery.Y = _picture.Y = _blurred.Y = lift;
        (SapionPlace.Y, SapionPlace.Scale) = (-Ground, new Vector2(fitted / cover));
    }

    /// <summary>
    /// Stands the avatar no lower than <paramref name="floor"/>, in this node's units, shrinking it about its feet so that its
    /// head stays where it was. Called after this node has been arranged, each frame that it applies.
    /// </summary>
    public void StandAbove(float floor)
    {
        var (feet, scale) = (_scenery.Y + (SapionPlace.Y * _scenery.Scale.Y), SapionPlace.Scale.Y * _scenery.Scale.Y);
        var height = Sapion.HeightOverFeet * scale;
        if (floor <= feet || floor >= feet + height)
            return;

        SapionPlace.Y = (floor - _scenery.Y) / _scenery.Scale.Y;
        SapionPlace.Scale *= (feet + height - floor) / height;
    }

    private void Decorate(string category)
    {
        switch (category)
        {
            case "sport":
                _decorations.Add(Effects.Fire().At(-400, 160));
                break;
            case "science":
                _decorations.Add(Effects.ChemicalReaction(Theme.Green, bursts: false).At(-570, 8));
                _decorations.Add(Effects.ChemicalReaction(Theme.Red, bursts: true).At(-350, 10));
                break;
            case "geography":
                Application.Current.State<GeographyObjectsManager>().SpawnGeoObjects(_decorations);
                break;
            case "art":
                _decorations.Add(new PaintDrop(Theme.Red, period: 3).At(16, -307));
                _decorations.Add(new PaintDrop(Theme.Blue.Darker(0.2f), period: 4).At(-257, -375));
                break;
            case "history":
                _decorations.Add(Effects.FlyingStars().At(0, 420));
                break;
        }
    }
}
