using Tarvimex.Game.App.Localization;
using Tarvimex.Game.Competition;
using Tarvimex.Game.Competition.Leagues;

namespace Tarvimex.Tests.Game.Competition;

public sealed class LeagueBannerTests
{
    private static readonly LeagueBannerModel TopLeague = new()
    {
        League = League.Sapion,
        CurrentSeasonName = "March 2026",
        TimeLeftInSeconds = (((21 * 24) + 11) * 3600) + 600,
        PreviousSeasons = [new("February 2026", [new("Mr Footnote", 1689), new("Wanjiru", 1656), new("Nour", 1639)])],
    };

    /// <summary>
    /// The banner is as high as the cups window leaves it: from a tall 5:4 window down to the lowest of the wide ones. Its
    /// names and countdown, descenders and all, stay clear of one another and of the past seasons.
    /// </summary>
    [Theory]
    [InlineData(Language.English, 760)]
    [InlineData(Language.Russian, 620)]
    [InlineData(Language.English, 556)]
    [InlineData(Language.Russian, 470)]
    public void TheTopLeaguesTextsStandClearOfThePastSeasons(Language language, float height)
    {
        using var screen = new TestScreen($"LeagueBanner-{language}-{height}", language);
        var banner = screen.Scene.Add(new LeagueBannerView().Sized(440, height));
        banner.Init(TopLeague, _ => { });
        screen.Driver.Wait(0.2);
        screen.Driver.Shot("banner");

        var seasons = banner.SelfAndDescendants().OfType<PreviousSeasons>().Single().WorldRect;
        var texts = screen.Driver.Visible<Label>().Where(label => !label.SelfAndAncestors().OfType<PreviousSeasons>().Any())
            .Where(label => label.Text.Length > 0).ToList();
        Assert.Contains(texts, label => label.Text.StartsWith("21", StringComparison.Ordinal));
        Assert.All(texts, label => Assert.False(label.LettersRect.Overlaps(seasons), $"\"{label.Text}\" at {label.LettersRect} meets {seasons}"));
        foreach (var (one, other) in texts.SelectMany((one, index) => texts.Skip(index + 1).Select(other => (one, other))))
            Assert.False(one.LettersRect.Overlaps(other.LettersRect), $"\"{one.Text}\" at {one.LettersRect} meets \"{other.Text}\"");
    }
}
