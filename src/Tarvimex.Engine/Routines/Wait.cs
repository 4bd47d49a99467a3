namespace Tarvimex.Engine;

/// <summary>What a routine yields: the thing it waits for before it goes on.</summary>
public readonly struct Wait
{
    private Wait(int frames = 0, Func<bool>? condition = null, IEnumerator<Wait>? steps = null) =>
        (Frames, Condition, Steps) = (frames, condition, steps);

    public static Wait NextFrame => new(frames: 1);

    internal int Frames { get; }

    internal Func<bool>? Condition { get; }

    internal IEnumerator<Wait>? Steps { get; }

    /// <summary>Game time, and at least one frame.</summary>
    public static Wait Seconds(double seconds) =>
        new(frames: (int)Math.Clamp(Math.Ceiling((seconds * Time.StepsPerSecond) - 0.001), 1, int.MaxValue));

    /// <summary>Asks at once and then every frame.</summary>
    public static Wait Until(Func<bool> condition) => new(condition: condition);

    /// <summary>Runs another routine's steps in place.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(steps: steps);

    /// <summary>At least one frame, so that what follows does not depend on how fast another thread was.</summary>
    public static Wait For(Task task) => new(frames: 1, condition: () => task.IsCompleted);

    /// <summary>
    /// The one animation: <paramref name="apply"/> gets t = 0 at once, then each frame a t that has grown by
    /// <paramref name="speed"/> per second, and last exactly 1.
    /// </summary>
    public static Wait Tween(float speed, Action<float> apply) => For(TweenSteps(speed, apply));

    private static IEnumerator<Wait> TweenSteps(float speed, Action<float> apply)
    {
        for (var frame = 0; frame * speed < Time.StepsPerSecond - 0.001f; frame++)
        {
            apply(frame * speed * Time.Delta);
            yield return NextFrame;
        }

        apply(1);
    }
}
