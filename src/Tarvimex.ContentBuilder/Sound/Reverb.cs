namespace Tarvimex.ContentBuilder.Sound;

/// <summary>A small warm room: damped echoes side by side, smeared by all-pass filters.</summary>
public static class Reverb
{
    /// <summary>The silence that a sound needs at its end for the room to die away.</summary>
    public const double TailSeconds = 1.5;

    private const float Feedback = 0.8f;
    private const float Damping = 0.4f;

    // Delays in samples. They are primes, so that the echoes never pile up into a pitch.
    private const int RightOffset = 30;
    private static readonly int[] Echoes = [1123, 1277, 1423, 1553, 1669, 1801];
    private static readonly int[] Diffusers = [547, 347, 211];

    public static void Apply(Stereo sound, float amount)
    {
        Apply(sound.Left, amount, 0);
        Apply(sound.Right, amount, RightOffset);
    }

    private static void Apply(float[] dry, float amount, int offset)
    {
        var wet = new float[dry.Length];
        foreach (var delay in Echoes)
            AddEchoes(dry, wet, delay + offset);
        foreach (var delay in Diffusers)
            Diffuse(wet, delay + offset);
        for (var i = 0; i < dry.Length; i++)
            dry[i] += wet[i] * amount / Echoes.Length;
    }

    private static void AddEchoes(float[] dry, float[] wet, int delay)
    {
        var line = new float[delay];
        var damped = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            ref var slot = ref line[i % delay];
            wet[i] += slot;
            damped = float.Lerp(slot, damped, Damping);
            slot = dry[i] + damped * Feedback;
        }
    }

    private static void Diffuse(float[] sound, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < sound.Length; i++)
        {
            ref var slot = ref line[i % delay];
            var fed = sound[i] + slot / 2;
            sound[i] = slot - fed / 2;
            slot = fed;
        }
    }
}
