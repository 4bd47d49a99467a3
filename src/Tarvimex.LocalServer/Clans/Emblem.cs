/*
 * Describes a clan's emblem and translates it from and to the client's form, refusing one that
 * does not have exactly two patterns.
 */
namespace Tarvimex.LocalServer.Clans;

/// <summary>
/// Compared by value, which lets a second pattern be checked against the default one.
/// </summary>
public readonly record struct Pattern(int Color, int Type);

/// <param name="Second">The default one until the clan has bought the right to change it.</param>
public sealed record Emblem(int Background, Pattern First, Pattern Second = default)
{
    private const int LastColor = 9;
    private const int LastOrnament = 11;

    public static Emblem Read(Argument emblem) => emblem["patterns"].Items() is [var first, var second]
        ? new(emblem["bgColor"].Int(0, LastColor), ReadPattern(first), ReadPattern(second))
        : throw new BadCallException();

    /// <summary>
    /// The patterns go out in the order in which Read takes them.
    /// </summary>
    public object Info() => new { bgColor = Background, patterns = new[] { First, Second } };

    private static Pattern ReadPattern(Argument pattern) =>
        new(pattern["color"].Int(0, LastColor), pattern["type"].Int(0, LastOrnament));
}
