namespace Tarvimex.Engine;

/// <summary>Plays one of several named animations at a time. One that is cut off by another does not reach its end hook.</summary>
public sealed class Animator : Behaviour
{
    private readonly Dictionary<string, (float Seconds, Action<float> Apply, Action? Ended)> _animations = [];
    private Routine? _playing;

    public Animator Add(string trigger, float seconds, Action<float> apply, Action? ended = null)
    {
        _animations.Add(trigger, (seconds, apply, ended));
        return this;
    }

    public void SetTrigger(string trigger)
    {
        var (seconds, apply, ended) = _animations[trigger];
        _playing?.Stop();
        _playing = Tween(1 / seconds, apply, ended);
    }

    /// <summary>Stops what plays where it is, without its end hook.</summary>
    public void Stop()
    {
        _playing?.Stop();
        _playing = null;
    }

    /// <summary>Plays the animation as if it took no time: its last state now, and its end hook in the next step.</summary>
    public void Finish(string trigger)
    {
        var (_, apply, ended) = _animations[trigger];
        _playing?.Stop();
        apply(1);
        _playing = After(Wait.NextFrame, ended);
    }
}
