/*
 * Shows a picture fitted into a small box and moves it to a large, centred place and back. Clear
 * prepares it for a question and Show fills it, possibly twice, with a preliminary and then a
 * final picture. Taps on the picture or the veil behind it go through Zoom to StartZooming, which
 * ForceZoomOut also uses. The flag _isZoomed holds the state being moved to, and _zoomRoutine the
 * movement towards it.
 */
namespace Tarvimex.Game.Rounds;

/// <summary>A question's picture, which a tap enlarges over the screen and shrinks again. It fills its parent.</summary>
public sealed class QuestionPicture : Node
{
    private const float TimeToZoom = 0.18f;

    private static readonly Vector2 BigPictureMaxDimentions = new(1200, 720);
    private static readonly Vector2 BigPosition = new(0, -62);

    private readonly Rect _smallPlace;
    private readonly Image _image = new Image().Stretched();
    private readonly Shape _pictureBackPanel = new Shape(Theme.Veil).Inset(-100).Hidden();
    private readonly Node _zoomHint =
        Ui.Pill(Theme.Ink).Sized(56).At(Anchor.BottomRight, -8, 8).Containing(Ui.Icon("questionZoom", 38));
    private readonly Shape _emptyPlace;
    private readonly PressButton _picture;
    private Routine? _zoomRoutine;
    private bool _isZoomed;

    /// <param name="smallPlace">The box that the picture fits into until it is enlarged.</param>
    public QuestionPicture(Rect smallPlace)
    {
        _smallPlace = smallPlace;
        _emptyPlace = Ui.Panel(Theme.Sand).Containing(Ui.Icon("questionPicture", 110).Set(icon => icon.Opacity = 0.35f));
        (_emptyPlace.Size, _emptyPlace.Position) = (smallPlace.Size, smallPlace.Center);

        var mount = new Shape(Theme.Sand, Theme.Radius) { Clips = true, ClipRadius = Theme.Radius }.Stretched().Containing(_image);
        _picture = new PressButton(mount, _zoomHint) { Name = "questionPicture", GreysWhenDisabled = false }.OnClick(Zoom);
        // A tap beside the enlarged picture counts as a tap on it, and so shrinks it.
        _pictureBackPanel.Events.Clicked += _ => _picture.Click();
        this.Stretched().Containing(_emptyPlace, _pictureBackPanel, _picture);
    }

    public Sprite? Sprite => _image.Sprite;

    public void Clear()
    {
        // Comes first, since a running tween would go on writing the picture's size and position.
        StopZooming();
        (_image.Sprite, _picture.Active, _emptyPlace.Active) = (null, false, true);
        // Must precede SetZoomed, which shows the hint only on a tappable picture; DeactivateZoom
        // may have locked it for the last question.
        _picture.Interactable = true;
        SetZoomed(false);
    }

    /// <summary>A preliminary picture only stands in until the final one has come, and never replaces it.</summary>
    public void Show(Sprite? picture, bool final)
    {
        // A failed download gives null and leaves whatever is showing.
        if (picture is null || (Sprite is not null && !final))
            return;

        _image.Sprite = picture;
        // A final picture that replaces a preliminary one takes over its size and place, so an
        // enlarged picture stays enlarged.
        if (_picture.Active)
            return;

        (_picture.Size, _picture.Position) = (GetPictureSize(_smallPlace.Size), _smallPlace.Center);
        (_picture.Active, _emptyPlace.Active) = (true, false);
    }

    public void ForceZoomOut()
    {
        if (_isZoomed && IsShown)
            StartZooming(enlarge: false);
    }

    /// <summary>
    /// Lasts until the next Clear.
    /// </summary>
    public void DeactivateZoom() => (_picture.Interactable, _zoomHint.Active) = (false, false);

    public void StopZooming() => _zoomRoutine?.Stop();

    private void Zoom()
    {
        // Taps during a movement are dropped. ForceZoomOut doesn't pass through here, so it can
        // turn an enlargement back halfway.
        if (_zoomRoutine is { IsRunning: true })
            return;

        if (!_isZoomed)
            Analytics.Report("FightQuestionImageZoomImage");
        StartZooming(enlarge: !_isZoomed);
    }

    private void StartZooming(bool enlarge)
    {
        StopZooming();
        SetZoomed(enlarge);
        // Starts from where the picture is now, so that an interrupted movement reverses without a
        // jump.
        var (startSize, startPosition) = (_picture.Size, _picture.Position);
        var size = GetPictureSize(enlarge ? BigPictureMaxDimentions : _smallPlace.Size);
        var position = enlarge ? BigPosition : _smallPlace.Center;
        // Tween takes a speed, hence the inverse of the duration: 1 / 0.18 is about 5.6.
        _zoomRoutine = Tween(1 / TimeToZoom, t =>
            (_picture.Size, _picture.Position) = (Vector2.Lerp(startSize, size, t), Vector2.Lerp(startPosition, position, t)));
    }

    private void SetZoomed(bool zoomed)
    {
        _isZoomed = _pictureBackPanel.Active = zoomed;
        _zoomHint.Active = !zoomed && _picture.Interactable;
    }

    /// <summary>
    /// Fits the picture into the box with its proportions kept, enlarging small ones too. A 1000 by
    /// 500 picture in the 320 by 240 box is scaled by min(0.32, 0.48) to 320 by 160. With no
    /// picture the result is the box itself.
    /// </summary>
    private Vector2 GetPictureSize(Vector2 box)
    {
        var size = Sprite?.Size ?? box;
        return size * Math.Min(box.X / size.X, box.Y / size.Y);
    }
}
