/*
 * Scales its node towards a target size on a press, holds it there until the release, then scales
 * it back and runs an optional callback. Presses and ForceBubbleEffect both go through Bubble,
 * which replaces the routine under way. The event handlers steer that routine through _isPressed,
 * which it polls at full scale.
 */
namespace Tarvimex.Game.App.Toolkit;

public enum ScaleDirection
{
    ScaleGoesUp,
    ScaleGoesDown,
}

/// <summary>Makes its node swell or give way while it is pressed.</summary>
public sealed class BubbleButton(ScaleDirection scaleDirection) : Behaviour
{
    private const float ScaleSpeed = 10;
    private const float UpScale = 1.1f;
    private const float DownScale = 0.95f;

    private readonly float _targetScale = scaleDirection == ScaleDirection.ScaleGoesUp ? UpScale : DownScale;
    private Routine? _lastRoutine;
    private bool _isPressed;

    /// <summary>Plays a press and a release without a touch.</summary>
    public void ForceBubbleEffect(Action? callback = null)
    {
        // With the flag cleared, the wait in ThereAndBack ends at once and the effect plays
        // straight through.
        _isPressed = false;
        Bubble(callback);
    }

    protected override void OnCreated()
    {
        Node.Events.Pressed += _ => Press();
        Node.Events.Released += _ => _isPressed = false;
    }

    protected override void OnHidden() => Node.Scale = Vector2.One;

    private void Press()
    {
        _isPressed = Node.IsInteractable;
        if (_isPressed)
            Bubble(null);
    }

    private void Bubble(Action? callback)
    {
        // A stopped routine never reaches its callback, so a new press drops that of a forced
        // effect.
        _lastRoutine?.Stop();
        _lastRoutine = StartRoutine(ThereAndBack(callback));
    }

    private IEnumerator<Wait> ThereAndBack(Action? callback)
    {
        yield return Wait.Tween(ScaleSpeed, t => Node.Scale = new Vector2(float.Lerp(1, _targetScale, t)));
        yield return Wait.Until(() => !_isPressed);
        yield return Wait.Tween(ScaleSpeed, t => Node.Scale = new Vector2(float.Lerp(_targetScale, 1, t)));
        callback?.Invoke();
    }
}
