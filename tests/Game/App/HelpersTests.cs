using Tarvimex.Game.App.Helpers;

namespace Tarvimex.Tests.Game.App;

public sealed class HelpersTests
{
    [Fact]
    public void ArrayElementsOfAnotherKindBecomeDefaults()
    {
        var mixed = JsonNode.Parse("""["a", 1.9, null, true, "true", -2.5]""")!.AsArray();

        Assert.Equal<string?[]>(["a", null, null, null, "true", null], mixed.ToStringArray());
        Assert.Equal([0, 1, 0, 0, 0, -2], mixed.ToIntegerArray());
        Assert.Equal([false, false, false, true, false, false], mixed.ToBoolArray());
        Assert.Equal([0, 1.9f, 0, 0, 0, -2.5f], mixed.ToFloatArray());
    }

    [Theory]
    [InlineData("[{}, 5]")]
    [InlineData("[{}, null]")]
    public void MapFailsOnAnElementOfAnotherKind(string json) =>
        Assert.Throws<FormatException>(() => JsonNode.Parse(json)!.AsArray().Map(record => record.Count));

    [Fact]
    public void MissingValuesAreDefaultsAndWrongKindsAreFormatErrorsThatHideTheValue()
    {
        var json = new JsonObject { ["built"] = 1_773_144_000_123L, ["none"] = null, ["secret"] = "hunter2" };

        Assert.Equal(1_773_144_000_123, json["built"].Long());
        Assert.Equal((0, false, null), (json["absent"].Int(), json["none"].Bool(), json["none"].Text()));
        Assert.DoesNotContain("hunter2", Assert.Throws<FormatException>(() => json["secret"].Int()).Message);
        Assert.Throws<FormatException>(() => json["built"].Bool());
    }

    [Fact]
    public void TheFirstOfEquallyGoodElementsIsTheMostSuitable()
    {
        Assert.Equal(1, new[] { 3, 1, 1 }.IndexOfFirstMostSuitable(n => n, (best, current) => current < best));
        Assert.Throws<ArgumentException>(() => Array.Empty<int>().MostSuitable(n => n, (_, _) => true));
    }

    [Fact]
    public void ShuffleReachesEveryOrder()
    {
        var random = new Random(1);
        var orders = Enumerable.Range(0, 100).Select(_ =>
        {
            char[] letters = ['a', 'b', 'c'];
            RandomExtension.Shuffle(random, letters);
            return new string(letters);
        });

        Assert.Equal(["abc", "acb", "bac", "bca", "cab", "cba"], orders.Distinct().Order());
    }
}
