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
}
