namespace Tarvimex.Game.App.Toolkit;

/// <summary>A spinner that does not flicker: it appears only after a delay and then stays for a moment. It starts hidden.</summary>
public sealed class LoadingIndicator : Node
{
    private const float ShowDelay = 0.5f;
    private const float MinTimePlay = 0.5f;
    private const float DegreesPerSecond = 400;

    private readonly Shape _image;
    private float _timePlaying;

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
        StopAllRoutines();
        (Active, _image.Active) = (true, false);
        StartRoutine(Spin(delay));
    }

    public void Hide(bool useMinTimePlay = true)
    {
        if (useMinTimePlay && _timePlaying < MinTimePlay && IsShown)
            StartRoutine(HideOncePlayed());
        else
            Active = false;
    }

    public void SetPosition(Vector2 position) => Position = position;

    // Hidden with its parent it has lost its routines, and would come back frozen.
    protected override void OnHidden() => Active = false;

    private IEnumerator<Wait> Spin(float delay)
    {
        if (delay > 0)
            yield return Wait.Seconds(delay);

        _image.Active = true;
        for (_timePlaying = 0; ; _timePlaying += Time.Delta)
        {
            _image.Rotation = -_timePlaying * DegreesPerSecond;
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator<Wait> HideOncePlayed()
    {
        while (_timePlaying <= MinTimePlay)
            yield return Wait.Seconds(MinTimePlay);
        Active = false;
    }
}
