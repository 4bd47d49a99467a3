namespace Tarvimex.Game.App.Toolkit;

/// <summary>Counts a label's number from one value to another.</summary>
/// <param name="countSpeed">The part of the count that a second covers.</param>
public sealed class TextCounterAnimation(Label text, float countSpeed = 1) : Behaviour
{
    private Routine? _lastRoutine;

    public void Count(int from, int to)
    {
        _lastRoutine?.Stop();
        _lastRoutine = Tween(countSpeed, t => text.Text = ((int)(from + (((double)to - from) * t))).ToString());
    }
}
