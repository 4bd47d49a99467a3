/*
 * Swings its node between two small angles for as long as a flag is set. Stopping only clears the
 * flag, which the running routine reads between swings, so a start before it has come to rest
 * carries on the same routine instead of adding a second one.
 */
namespace Tarvimex.Game.Progression.Books;

/// <summary>Rocks the book to invite the player in. Stopped, it finishes its swing and comes to rest upright.</summary>
public sealed class Book : Behaviour
{
    private const float Speed = 45;
    private const float LeftmostAngle = 5;
    private const float RightmostAngle = -4;

    private bool _animationOn;
    private Routine? _lastRoutine;

    public void StartAnimation()
    {
        _animationOn = true;
        if (_lastRoutine is not { IsRunning: true })
            _lastRoutine = StartRoutine(Shake());
    }

    public void StopAnimation() => _animationOn = false;

    private IEnumerator<Wait> Shake()
    {
        while (_animationOn)
        {
            yield return Wait.For(TurnTo(LeftmostAngle));
            yield return Wait.For(TurnTo(RightmostAngle));
            if (!_animationOn)
                yield return Wait.For(TurnTo(0));
        }
    }

    private IEnumerator<Wait> TurnTo(float angle)
    {
        // The rate is 45 degrees a second: from 5 to -4 is 9 degrees, so 45 / 9 = 5 turns a
        // second, or 0.2 seconds. The floor of 1 keeps a turn of no degrees from dividing by zero.
        var from = Node.Rotation;
        yield return Wait.Tween(Speed / Math.Max(1, Math.Abs(angle - from)), t => Node.Rotation = float.Lerp(from, angle, t));
    }
}
