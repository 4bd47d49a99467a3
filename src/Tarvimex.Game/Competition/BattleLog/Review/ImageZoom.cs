namespace Tarvimex.Game.Competition.BattleLog;

/// <summary>The picture of a reviewed question. A tap enlarges it over the answers and the footer, and another puts it back.</summary>
public sealed class ImageZoom : PressButton
{
    /// <summary>The length of the picture's longer side.</summary>
    private const float SmallImageFrame = 244;

    /// <summary>The length of the enlarged picture's longer side, unless its height has less room.</summary>
    private const float BigImageFrame = 500;

    private const float ZoomSpeed = 5;
    private const float FrameWidth = 10;

    private readonly Vector2 _proportions;
    private readonly Vector2 _smallImagePos;
    private readonly Vector2 _bigImagePos;
    private readonly float _bigImageFrame;
    private Routine? _zoomRoutine;
    private bool _isImageZoomed;

    /// <param name="bigImageHeight">The most that the enlarged picture may take upwards and downwards.</param>
    public ImageZoom(Sprite sprite, Vector2 smallImagePos, Vector2 bigImagePos, float bigImageHeight)
        : base(Ui.Card().Stretched().Containing(
            new Node { Clips = true, ClipRadius = Theme.Radius - FrameWidth }.Stretched(FrameWidth, FrameWidth, FrameWidth, FrameWidth + Theme.Lip)
                .Containing(new Image(sprite).Stretched())))
    {
        (_smallImagePos, _bigImagePos) = (smallImagePos, bigImagePos);
        _proportions = sprite.Size / Math.Max(sprite.Width, sprite.Height);
        _bigImageFrame = Math.Min(BigImageFrame, bigImageHeight / _proportions.Y);
        Place(zoom: 0);
        Clicked += ImageClicked;
    }

    /// <summary>Dims what lies under the enlarged picture. Its owner puts it just behind the picture, over all else.</summary>
    public Shape Veil { get; } = new Shape(Theme.Veil, Theme.Radius) { Opacity = 0, Active = false };

    private void ImageClicked()
    {
        if (_zoomRoutine is { IsRunning: true })
            return;

        _isImageZoomed = !_isImageZoomed;
        _zoomRoutine = _isImageZoomed ? ZoomIn() : ZoomOut();
    }

    private Routine ZoomIn() => Tween(ZoomSpeed, Place);

    private Routine ZoomOut() => Tween(ZoomSpeed, t => Place(1 - t));

    private void Place(float zoom)
    {
        Size = _proportions * float.Lerp(SmallImageFrame, _bigImageFrame, zoom);
        Position = Vector2.Lerp(_smallImagePos, _bigImagePos, zoom);
        // Enlarged, it is made to lie over what else the question shows.
        (Veil.Opacity, Veil.Active, LiesOver) = (zoom, zoom > 0, zoom > 0);
    }
}
