/*
 * Draws an animated finger as a child of the control it points at. Configure sets the mode,
 * offset, size and delay; OnStarted then picks one endless routine from the mode, so Configure has
 * to come first. Both routines wait and fade the finger in before their loop, and swap between the
 * raised and pressing sprites.
 */
namespace Tarvimex.Game.Menu.Tutorials;

public enum TapMode
{
    Tap,
    Move,
    Drag,
}

public enum TapHand
{
    Right,
    Left,
}

/// <summary>The hand that points at its parent: it taps it, or moves towards it and away again.</summary>
public sealed class TutorialTap : Node
{
    private const float StandardDelay = 2;
    private const float FingerFadeSpeed = 3;
    private const float FingerMoveSpeed = 2.5f;
    private const float FingerMoveLength = 0.25f;
    private const float FingerHoldTime = 0.25f;

    private readonly Sprite? _raised = Art.Get("tapAnim1");
    private readonly Sprite? _pressing = Art.Get("tapAnim2");
    private readonly Image _finger;
    private TapMode _tapMode;
    private float _delay = StandardDelay;

    public TutorialTap()
    {
        _finger = Add(new Image(_raised) { Opacity = 0 }.Stretched());

        // The pivot is the fingertip.
        (Size, Pivot) = (new Vector2(130), new Vector2(0.4f, 0.84f));
    }

    /// <summary>To be called in the frame in which the hint is made.</summary>
    public void Configure(TapMode tapMode, float xPos, float yPos, float scaleKoef, TapHand tapHand, float delay)
    {
        (_tapMode, _delay) = (tapMode, delay);
        // Offset and scale apply to the current values, so a second call would add to the first.
        Position += new Vector2(xPos, yPos);
        Size *= scaleKoef;
        if (tapHand == TapHand.Left)
            Scale = new Vector2(-1, 1);
    }

    protected override void OnStarted() => StartRoutine(_tapMode == TapMode.Tap ? Tapping() : Moving(_tapMode == TapMode.Drag));

    private IEnumerator<Wait> Tapping()
    {
        // The configured place is where the finger presses; it starts a quarter of its height
        // away, 32.5 units at the default size of 130.
        var (high, low) = (Y, Y - (Height * FingerMoveLength));
        Y = low;
        yield return Wait.For(FadeIn());
        while (true)
        {
            yield return Wait.Tween(FingerMoveSpeed, t => Y = float.Lerp(low, high, t));
            _finger.Sprite = _pressing;
            yield return Wait.Seconds(FingerHoldTime);
            _finger.Sprite = _raised;
            yield return Wait.Tween(FingerMoveSpeed, t => Y = float.Lerp(high, low, t));
        }
    }

    private IEnumerator<Wait> Moving(bool drags)
    {
        const float halfWaySpeed = 0.3f * FingerMoveSpeed * 2;
        var start = Position;
        // Turns the finger towards the parent's origin. A start of (0, -100) gives an angle of 90
        // and so no rotation; (-100, 0) gives -90.
        Rotation = float.RadiansToDegrees(MathF.Atan2(-start.Y, -start.X)) - 90;
        yield return Wait.For(FadeIn());
        while (true)
        {
            // Goes only half the way to the origin, from (0, -100) to (0, -50), and then back.
            yield return Wait.Tween(halfWaySpeed, t => Position = Vector2.Lerp(start, start / 2, t));
            if (drags)
            {
                _finger.Sprite = _pressing;
                yield return Wait.Seconds(FingerHoldTime);
            }

            yield return Wait.Tween(halfWaySpeed, t => Position = Vector2.Lerp(start / 2, start, t));
            // Lifts the finger after a drag, which keeps the pressing sprite on the way back; in
            // Move mode the sprite is already the raised one.
            _finger.Sprite = _raised;
        }
    }

    private IEnumerator<Wait> FadeIn()
    {
        yield return Wait.Seconds(_delay);
        yield return Wait.Tween(FingerFadeSpeed, t => _finger.Opacity = t);
    }
}
