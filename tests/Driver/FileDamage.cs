namespace Tarvimex.Tests.Driver;

/// <summary>What a disk that went bad, or a kill in the middle of a write, can leave of a file.</summary>
public enum FileDamage
{
    Emptied,
    Zeroed,

    /// <summary>Every fifth byte changed: it still starts as the real file does, which is harder to catch than noise.</summary>
    Garbled,
    CutInHalf,
}

public static class FileDamages
{
    public static byte[] Applied(this FileDamage damage, byte[] whole) => damage switch
    {
        FileDamage.Emptied => [],
        FileDamage.Zeroed => new byte[whole.Length],
        FileDamage.Garbled => [.. whole.Select((value, i) => i % 5 == 2 ? (byte)(value ^ 0x5a) : value)],
        FileDamage.CutInHalf => whole[..(whole.Length / 2)],
        _ => throw new ArgumentOutOfRangeException(nameof(damage)),
    };

    /// <returns>What the file now holds.</returns>
    public static byte[] Spoil(string path, FileDamage damage)
    {
        var damaged = damage.Applied(File.ReadAllBytes(path));
        File.WriteAllBytes(path, damaged);
        return damaged;
    }
}
