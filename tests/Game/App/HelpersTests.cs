/*
 * Checks the helpers that read JSON values and arrays, test text for blankness, pick the best
 * element and shuffle. The array converters replace an element of the wrong kind with a default,
 * whereas Map and the single-value readers throw a FormatException; only a missing or null single
 * value becomes a default.
 */
using Tarvimex.Game.App.Helpers;

namespace Tarvimex.Tests.Game.App;

public sealed class HelpersTests
{
    /// <summary>
    /// Fractions are cut toward zero, so 1.9 gives 1 and -2.5 gives -2. The text "true" does not
    /// count as a boolean.
    /// </summary>
    [Fact]
    public void ArrayElementsOfAnotherKindBecomeDefaults()
    {
        var mixed = JsonNode.Parse("""["a", 1.9, null, true, "true", -2.5]""")!.AsArray();

        Assert.Equal<string?[]>(["a", null, null, null, "true", null], mixed.ToStringArray());
        Assert.Equal([0, 1, 0, 0, 0, -2], mixed.ToIntegerArray());
        Assert.Equal([false, false, false, true, false, false], mixed.ToBoolArray());
        Assert.Equal([0, 1.9f, 0, 0, 0, -2.5f], mixed.ToFloatArray());
    }

    /// <summary>
    /// The result is not enumerated, so the exception has to come from the call of Map itself.
    /// </summary>
    [Theory]
    [InlineData("[{}, 5]")]
    [InlineData("[{}, null]")]
    public void MapFailsOnAnElementOfAnotherKind(string json) =>
        Assert.Throws<FormatException>(() => JsonNode.Parse(json)!.AsArray().Map(record => record.Count));

    [Fact]
    public void MissingValuesAreDefaultsAndWrongKindsAreFormatErrorsThatHideTheValue()
    {
        // The number is too large for an int, so it also shows that Long reads the full 64 bits.
        var json = new JsonObject { ["built"] = 1_773_144_000_123L, ["none"] = null, ["secret"] = "hunter2" };

        Assert.Equal(1_773_144_000_123, json["built"].Long());
        Assert.Equal((0, false, null), (json["absent"].Int(), json["none"].Bool(), json["none"].Text()));
        Assert.DoesNotContain("hunter2", Assert.Throws<FormatException>(() => json["secret"].Int()).Message);
        Assert.Throws<FormatException>(() => json["built"].Bool());
    }

    /// <summary>
    /// A combining mark is blank alone or after a space, but not beside a letter. Characters
    /// outside the basic plane come as two surrogates and must be judged as a pair: one such pair
    /// here is a blank variation selector, the other a visible emoji.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData(" \t\r\n\v\f", true)]
    [InlineData("\u00A0\u1680\u2002\u2007\u2009\u200A\u202F\u205F\u3000\u2028\u2029\u0085", true)]
    [InlineData("\u200B\u200C\u200D\u200E\u2060\uFEFF\u00AD\u180E", true)]
    [InlineData("\u115F\u1160\u3164\uFFA0\u2800\u034F\uFE0F", true)]
    [InlineData("\uDB40\uDD00", true)]
    [InlineData("\u0301", true)]
    [InlineData("\u0301\u0308\u20DD\u0903", true)]
    [InlineData(" \u0301\u200B\u00A0\u0300\u200D", true)]
    [InlineData(" \u200B.", false)]
    [InlineData("\u00A0ё", false)]
    [InlineData("e\u0301", false)]
    [InlineData("\u0301e", false)]
    [InlineData("\uD83D\uDE00", false)]
    [InlineData("\u200B字\u200B", false)]
    [InlineData("\u0628\u064E", false)]
    public void BlankIsWhatShowsNothing(string text, bool blank) => Assert.Equal(blank, text.IsBlank());

    [Fact]
    public void TheFirstOfEquallyGoodElementsIsTheMostSuitable()
    {
        // The second 1 is not less than the first, so index 1 stays the best.
        Assert.Equal(1, new[] { 3, 1, 1 }.IndexOfFirstMostSuitable(n => n, (best, current) => current < best));
        Assert.Throws<ArgumentException>(() => Array.Empty<int>().MostSuitable(n => n, (_, _) => true));
    }

    [Fact]
    public void ShuffleReachesEveryOrder()
    {
        // The seed is fixed to keep the 100 draws the same from run to run; three letters have 3!
        // = 6 orders.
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
