using System.Text;

namespace Tarvimex.Tests.Driver;

/// <summary>Damages valid inputs the way disks, wires and other programs do, always alike for one seed.</summary>
public sealed class Mutator(int seed)
{
    private static readonly Func<Random, JsonNode?>[] Strangers =
    [
        _ => null,
        random => random.Next(3) switch { 0 => -1, 1 => int.MaxValue, _ => 1e300 },
        _ => 0.5,
        _ => "",
        _ => "ё\u0000\ud83d\ude00",
        _ => true,
        _ => new JsonArray(),
        random => new JsonArray(random.Next(), "x", null),
        _ => new JsonObject(),
        _ => new JsonObject { ["x"] = new JsonArray() },
    ];

    private readonly Random _random = new(seed);

    /// <summary>One to three of: a byte flipped or overwritten, the end cut off, a stretch repeated, junk put in.</summary>
    public byte[] Bytes(byte[] valid)
    {
        var bytes = valid.ToList();
        for (var changes = _random.Next(1, 4); changes > 0 && bytes.Count > 0; changes--)
        {
            var at = _random.Next(bytes.Count);
            switch (_random.Next(5))
            {
                case 0:
                    bytes[at] ^= (byte)(1 << _random.Next(8));
                    break;
                case 1:
                    bytes[at] = _random.Next(2) == 0 ? (byte)0 : (byte)0xFF;
                    break;
                case 2:
                    bytes.RemoveRange(at, bytes.Count - at);
                    break;
                case 3:
                    bytes.InsertRange(at, bytes.GetRange(at, Math.Min(_random.Next(1, 64), bytes.Count - at)));
                    break;
                default:
                    var junk = new byte[_random.Next(1, 32)];
                    _random.NextBytes(junk);
                    bytes.InsertRange(at, junk);
                    break;
            }
        }

        return [.. bytes];
    }

    /// <summary>A copy with one value, anywhere in the tree, swapped for a value of another kind.</summary>
    public JsonNode? Json(JsonNode? valid)
    {
        var copy = valid?.DeepClone();
        var values = Values(copy).ToList();
        if (values is [])
            return copy;

        var (parent, key, index) = values[_random.Next(values.Count)];
        var other = Other(parent is JsonObject o ? o[key!] : ((JsonArray)parent)[index]);
        if (parent is JsonObject json)
            json[key!] = other;
        else
            ((JsonArray)parent)[index] = other;
        return copy;
    }

    /// <summary>Mostly a JSON text with a value of another kind in it; now and then damaged bytes.</summary>
    public string JsonText(string valid) => _random.Next(4) == 0
        ? Encoding.UTF8.GetString(Bytes(Encoding.UTF8.GetBytes(valid)))
        : Json(JsonNode.Parse(valid))?.ToJsonString() ?? "null";

    public int Next(int max) => _random.Next(max);

    private static IEnumerable<(JsonNode Parent, string? Key, int Index)> Values(JsonNode? node) => node switch
    {
        JsonObject json => json.SelectMany(member => Values(member.Value).Prepend((json, member.Key, -1))),
        JsonArray array => array.SelectMany((item, index) => Values(item).Prepend((array, null, index))),
        _ => [],
    };

    private JsonNode? Other(JsonNode? value)
    {
        while (true)
        {
            var other = Strangers[_random.Next(Strangers.Length)](_random);
            if (other?.GetValueKind() != value?.GetValueKind())
                return other;
        }
    }
}
