namespace Tarvimex.Game.Progression.Awards;

/// <summary>The scroll that shows the player where a reward waits.</summary>
public static class Gliding
{
    // Gained or lost every frame.
    private const float Acceleration = 0.1f;
    private const float MinSpeed = 0.4f;

    /// <summary>Speeds up for half of the way and slows down for the rest. It gives way to the player's own drag.</summary>
    public static IEnumerator<Wait> GlideTo(this ScrollView scroll, float offset)
    {
        var (start, end) = (scroll.Offset, Math.Clamp(offset, 0, scroll.MaxOffset));
        scroll.StopMovement();
        for (float t = 0, speed = 0; t < 1;)
        {
            scroll.Offset = float.Lerp(start, end, t);
            t += speed * Time.Delta;
            speed = t < 0.5f ? speed + Acceleration : Math.Max(MinSpeed, speed - Acceleration);
            yield return Wait.NextFrame;
            if (scroll.IsDragged || start == end)
                yield break;
        }

        scroll.Offset = end;
    }
}
