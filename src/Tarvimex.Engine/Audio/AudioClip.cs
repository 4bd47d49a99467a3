using NVorbis;

namespace Tarvimex.Engine;

/// <summary>A sound, kept as its Ogg Vorbis bytes and decoded only while it plays.</summary>
public sealed class AudioClip
{
    private const int MaxSampleRate = 384_000;

    private readonly byte[] _bytes;
    private int _faultReported;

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
            throw new InvalidDataException($"The sound \"{name}\" is damaged: {e.GetType().Name}: {e.Message}", e);
        }

        throw new InvalidDataException($"The sound \"{name}\" is empty or of an unsupported format.");
    }

    /// <summary>
    /// A clip from bytes known to be the ones it was made with, as a bundle's are, whose checksums it checks: only the first
    /// and the last page are read now, and the decoding waits until it plays, on the sound thread.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are not a mono or stereo Ogg Vorbis sound.</exception>
    public static AudioClip FromCheckedOgg(string name, byte[] bytes)
    {
        var (channels, rate, samples) = OggPages.Read(bytes);
        if (channels is not (1 or 2) || rate is <= 0 or > MaxSampleRate)
            throw new InvalidDataException($"The sound \"{name}\" is of an unsupported format.");
        return new AudioClip(name, bytes, (float)samples / rate);
    }

    internal VorbisReader Open() => Open(_bytes);

    /// <summary>Tells why the clip stopped short, the first time it does: it may do so at every start.</summary>
    internal void ReportFault(Log log, string why, Exception? e = null)
    {
        if (Interlocked.Exchange(ref _faultReported, 1) == 0)
            log.Write(new LogEntry(LogType.Error, $"The sound \"{Name}\" stopped short: {why}", e?.ToString() ?? ""));
    }

    private static VorbisReader Open(byte[] bytes) => new(new MemoryStream(bytes, writable: false));
}
