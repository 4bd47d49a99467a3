/*
 * Wraps a JSON node from the client so that handlers can step into it by index or key and then
 * read it as a checked type. A node of the wrong kind or a value out of bounds raises
 * BadCallException.
 */
using System.Text.Json;

namespace Tarvimex.LocalServer.Wire;

/// <summary>A value from the client. Reading it as what it is not, or out of bounds, ends the call with an error.</summary>
public readonly struct Argument(JsonNode? node)
{
    /// <summary>Neither absent nor null.</summary>
    public bool IsPresent => node is not null;

    /// <summary>
    /// An index past the end gives an absent argument, not an error; reading a value from it then
    /// fails.
    /// </summary>
    public Argument this[int index] => new(Require<JsonArray>().ElementAtOrDefault(index));

    public Argument this[string key] => new(Require<JsonObject>()[key]);

    public IReadOnlyList<Argument> Items() => [.. Require<JsonArray>().Select(item => new Argument(item))];

    public bool Bool() => Read<bool>();

    public double Number() => Read<double>() is var number && double.IsFinite(number) ? number : throw new BadCallException();

    public int Int(int min = int.MinValue, int max = int.MaxValue)
    {
        var number = Number();
        // Whole numbers pass in any notation, so 3.0 gives 3 while 3.5 fails. The range is tested
        // before the cast, which thus cannot overflow.
        return double.IsInteger(number) && number >= min && number <= max ? (int)number : throw new BadCallException();
    }

    public string Text(int maxLength = Limits.TextLength)
    {
        var text = Read<string>();
        return text.Length <= maxLength ? text : throw new BadCallException();
    }

    public string OneOf(IEnumerable<string> allowed) =>
        Text() is var text && allowed.Contains(text) ? text : throw new BadCallException();

    private T Require<T>() where T : JsonNode => node as T ?? throw new BadCallException();

    private T Read<T>()
    {
        try
        {
            return Require<JsonValue>().GetValue<T>();
        }
        catch (Exception error) when (error is InvalidOperationException or FormatException or JsonException)
        {
            throw new BadCallException();
        }
    }
}
