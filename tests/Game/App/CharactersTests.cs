/*
 * Pins the fixed tables that tie characters to categories, names, sex and looks. Characters are
 * written as plain numbers and cast to or from the enum, so a renumbered member shows up as a
 * failure here.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Player;

namespace Tarvimex.Tests.Game.App;

public sealed class CharactersTests
{
    /// <summary>
    /// Numbers 25 and -1 stand for characters without categories: they give an empty list and no
    /// exception.
    /// </summary>
    [Theory]
    [InlineData(0, "history geography")]
    [InlineData(3, "history science")]
    [InlineData(4, "geography art")]
    [InlineData(8, "art science")]
    [InlineData(9, "sport science")]
    [InlineData(10, "history")]
    [InlineData(17, "art")]
    [InlineData(24, "science")]
    [InlineData(25, "")]
    [InlineData(-1, "")]
    public void ACharacterHasItsFixedCategories(int character, string keys) =>
        Assert.Equal(keys, string.Join(' ', CategoriesInfo.GetCategoriesByCharacter(character).Select(c => c.StringValue())));

    /// <summary>
    /// Number 29 lies between two named characters and still has no name. Category keys are
    /// case-sensitive, and a combination of two categories has no index.
    /// </summary>
    [Fact]
    public void OnlyRealCharactersAndSingleCategoriesHaveNames()
    {
        Assert.Equal("Kelt Emberlin Orsel", string.Join(' ', new[] { 9, 28, 30 }.Select(n => ((Character)n).StringValue())));
        Assert.Equal(3, CategoriesInfo.GetCategoryIndexByKey("sport"));
        Assert.Throws<ArgumentOutOfRangeException>("character", () => ((Character)29).StringValue());
        Assert.Throws<ArgumentOutOfRangeException>("character", () => Character.Undefined.StringValue());
        Assert.Throws<ArgumentOutOfRangeException>("category", () => (Category.History | Category.Art).IntValue());
        Assert.Throws<KeyNotFoundException>(() => CategoriesInfo.GetCategoryIndexByKey("History"));
    }

    /// <summary>
    /// The man depends on both categories, the woman on the first alone: History twice gives no
    /// man, -1, but still woman 10. A combined value as the first category finds neither.
    /// </summary>
    [Theory]
    [InlineData(Category.Art, Category.History, false, 1, 12)]
    [InlineData(Category.Geography, Category.Science, false, 6, 11)]
    [InlineData(Category.History, Category.History, false, -1, 10)]
    [InlineData(Category.Sport, Category.History, true, 18, 23)]
    [InlineData(Category.History | Category.Art, Category.Sport, false, -1, -1)]
    public void ChosenCategoriesLeadToAManAndAWoman(Category first, Category second, bool reborn, int man, int woman)
    {
        Assert.Equal(man, (int)SapionesInfo.GetMaleByCategories(first, second, reborn));
        Assert.Equal(woman, (int)SapionesInfo.GetFemaleByCategory(first, reborn));
    }

    [Fact]
    public void TheCatalogueSortsEveryCharacter()
    {
        // Goes through the declared enum members in ascending order of value, so the expected
        // lists are ascending too.
        static int[] Those(Func<Character, bool> holds) => [.. Enum.GetValues<Character>().Where(holds).Select(c => (int)c)];

        Assert.Equal([10, 11, 12, 13, 14, 20, 21, 22, 23, 24, 28], Those(c => SapionesInfo.GetSex(c) == Sex.Female));
        Assert.Equal([10, 11, 12, 13, 14, 28, 30], Those(c => !SapionesInfo.HasMouth(c)));
        Assert.Equal([10, 12, 14, 24, 28], Those(SapionesInfo.LegsAsFirstSibling));
        Assert.Equal(Enumerable.Range(15, 10), Those(SapionesInfo.IsReborned));
        // The order counts here: 27 comes before 25.
        Assert.Equal([27, 25, 26, 28], SapionesInfo.GetPremiumSapiones().Select(c => (int)c));
    }
}
