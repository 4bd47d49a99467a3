/*
 * Runs one filter over texts in several scripts, with a star for each character masked and the
 * blanks between words kept. Two sources are set but only one is asked for, so "kind" stays, and
 * asking for a source that was never set does no harm.
 */
namespace Tarvimex.Tests.Engine;

public sealed class BadWordFilterTests
{
    /// <summary>
    /// A phrase matches only as a whole: "slimy" or "newt" alone stays. The blank entry must match
    /// nothing.
    /// </summary>
    private static readonly string[] Listed = ["toad", "frog*", "slimy toad", "newt spawn*", "  ", "ЖАБА", "ضفدع", "गधा", "צפרדע*"];

    [Theory]
    [InlineData("a toad!", "a ****!")]
    [InlineData("Toads are fine", "Toads are fine")]
    [InlineData("FROGS and froggy frog", "***** and ****** ****")]
    [InlineData("a slimy toad", "a ***** ****")]
    [InlineData("slimy, but kind", "slimy, but kind")]
    [InlineData("newt spawning newt", "**** ******** newt")]
    [InlineData("эта жаба", "эта ****")]
    [InlineData("يا ضفدع!", "يا ****!")]
    [InlineData("तुम गधा हो", "तुम *** हो")]
    [InlineData("तुम गधे हो", "तुम गधे हो")]
    [InlineData("שלום צפרדעים 🐸", "שלום ******* 🐸")]
    [InlineData("", "")]
    public void MasksListedWordsWholeInAnyCaseAndStarredOnesWithAnyEnding(string text, string masked)
    {
        var filter = new BadWordFilter();
        filter.SetSource("pond", Listed);
        filter.SetSource("other", ["kind"]);

        Assert.Equal(masked, filter.ReplaceAll(text, ["pond", "missing"]));
    }
}
