namespace Tarvimex.Game.App.Toolkit;

/// <summary>
/// A spinner that does not flicker: it appears only after a delay and then stays for a moment. It starts hidden. It counts its
/// time in its frames, so one that is shown while its page is hidden starts when the page does, and one hidden with its page
/// goes on where it was.
/// </summary>
public sealed class LoadingIndicator : Node
{
    private const float ShowDelay = 0.5f;
    private const float MinTimePlay = 0.5f;
    private const float DegreesPerSecond = 400;

    private readonly Shape _image;
    private float _delayLeft;
    private float _timePlaying;
    private float? _nextHideCheck;

    public LoadingIndicator(float diameter = 80, Color? color = null)
    {
        var ring = new Shape(Color.Clear, Shape.Round) { BorderWidth = diameter / 7, BorderColor = color ?? Theme.Dusk };
        (ring.FillMethod, ring.FillAmount) = (FillMethod.Clockwise, 0.72f);
        _image = Add(ring.Stretched());
        (Size, Active) = (new Vector2(diameter), false);
    }

    public bool IsSpinning => _image.IsShown;

    public void Show(float delay = ShowDelay)
    {
        (Active, _image.Active, _delayLeft, _timePlaying, _nextHideCheck) = (true, false, delay, 0, null);
        if (delay <= 0)
            _image.Active = true;
    }

    public void Hide(bool useMinTimePlay = true)
    {
        if (useMinTimePlay && _image.Active && _timePlaying < MinTimePlay && IsShown)
            _nextHideCheck = MinTimePlay;
        else
            Active = false;
    }

    public void SetPosition(Vector2 position) => Position = position;

    protected override void OnFrame()
    {
        if (!_image.Active)
        {
            _delayLeft -= Time.Delta;
            _image.Active = _delayLeft <= 0;
            return;
        }

        _image.Rotation = -_timePlaying * DegreesPerSecond;
        _timePlaying += Time.Delta;

        // Whether it has played long enough is asked again each time as long as it must play.
        if (_nextHideCheck is not { } check)
            return;

        _nextHideCheck = check - Time.Delta;
        if (_nextHideCheck > 0)
            return;

        if (_timePlaying > MinTimePlay)
            Active = false;
        else
            _nextHideCheck = MinTimePlay;
    }
}
