using NVorbis;

namespace Tarvimex.Engine;

/// <summary>A sound, kept as its Ogg Vorbis bytes and decoded only while it plays.</summary>
public sealed class AudioClip
{
    private const int MaxSampleRate = 384_000;

    private readonly byte[] _bytes;

    private AudioClip(string name, byte[] bytes, float length) => (Name, _bytes, Length) = (name, bytes, length);

    public string Name { get; }

    /// <summary>In seconds; always above zero.</summary>
    public float Length { get; }

    /// <exception cref="InvalidDataException">The bytes are not a mono or stereo Ogg Vorbis sound.</exception>
    public static AudioClip FromOgg(string name, byte[] bytes)
    {
        try
        {
            using var reader = Open(bytes);
            if (reader is { Channels: 1 or 2, SampleRate: > 0 and <= MaxSampleRate, TotalSamples: > 0 })
                return new AudioClip(name, bytes, (float)reader.TotalSamples / reader.SampleRate);
        }
        catch (Exception e)
        {
            // The decoder has no exception of its own: damage surfaces as almost any type.
            throw new InvalidDataException($"The sound \"{name}\" is damaged.", e);
        }

        throw new InvalidDataException($"The sound \"{name}\" is empty or of an unsupported format.");
    }

    internal VorbisReader Open() => Open(_bytes);

    private static VorbisReader Open(byte[] bytes) => new(new MemoryStream(bytes, writable: false));
}
