/*
 * Checks how the language is chosen and stored, how server texts combine with the client's, and
 * how listed words are masked. Each test builds its own host or screen, writes settings or data
 * files into it, and only then calls the loading method, since the managers read them at that
 * moment.
 */
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.Look;

namespace Tarvimex.Tests.Game.Toolkit;

public sealed class LocalizationTests
{
    /// <summary>
    /// A stored number that is a language wins over the system's. With none stored, or one such as
    /// -7 that is no language, the system code decides, and codes other than uk and ru give
    /// English. The choice is written back in each case.
    /// </summary>
    [Theory]
    [InlineData(null, "uk", Language.Ukrainian)]
    [InlineData(null, "ru", Language.Russian)]
    [InlineData(null, "de", Language.English)]
    [InlineData(2, "ru", Language.Ukrainian)]
    [InlineData(3, "ru", Language.Russian)]
    [InlineData(-7, "uk", Language.Ukrainian)]
    public void TheStoredLanguageHoldsIfItIsOne(int? stored, string system, Language expected)
    {
        using var host = new TestApp();
        host.Device.SystemLanguage = system;
        if (stored is { } value)
            host.App.Settings.SetInt("lang", value);

        LocalizationManager.Instance.RestoreLanguage();

        Assert.Equal((expected, (int)expected), (LocalizationManager.Instance.CurrentLang, host.App.Settings.GetInt("lang")));
    }

    [Fact]
    public void ServerTextsAreMergedOverTheClientsWhileTauntsAreReplaced()
    {
        using var screen = new TestScreen("Toolkit-texts");
        var manager = LocalizationManager.Instance;

        Serve("""{"key":"yes","value":"Aye"},{"key":"old","value":"first"},{"key":"old","value":"two\\nlines"}""");
        Assert.Equal("Aye", manager.GetLocalizedTauntValue("yes"));
        // The empty second load tells the two rules apart: merged texts keep "Aye" from the first
        // load, while the taunts lose it. Of the two "old" entries the later wins.
        Serve("");

        Assert.Equal(["Aye", "No", @"two\nlines"], new[] { "yes", "no", "old" }.Select(manager.GetLocalizedValue));
        // The stored value holds a backslash and an n; only the label turns them into a line
        // break.
        Assert.Equal("two\nlines", Ui.Text("old").Text);
        Assert.Equal("Localized text not found", manager.GetLocalizedTauntValue("yes"));

        void Serve(string items)
        {
            screen.Host.Data.Write("localizedTextEnServer.json", $$"""{"items":[{{items}}]}""");
            screen.Host.Data.Write("tauntsEn.json", $$"""{"items":[{{items}}]}""");
            manager.LoadServerLocalizationFiles();
        }
    }

    [Fact]
    public void LabelsFollowTheLanguageAndAnUnknownCodeChangesNothing()
    {
        using var screen = new TestScreen("Toolkit-texts");
        var label = screen.Scene.Add(Ui.Text("yes").Hidden());

        LocalizationManager.Instance.SetLanguage("ua");
        // An unknown code is ignored here, whereas an unknown system code leads to English at
        // start-up.
        LocalizationManager.Instance.SetLanguage("de");

        Assert.Equal("Так", label.Text);
    }

    [Theory]
    [InlineData("Darn it, DARN!", "**** it, ****!")]
    [InlineData("darning socks", "darning socks")]
    [InlineData("oh  my gosh, oh my", "**  ** ****, oh my")]
    [InlineData("Дурниці і бяка", "******* і ****")]
    public void ListedWordsOfAllLanguagesAreMasked(string text, string masked)
    {
        using var host = new TestApp();
        // The blank line must match nothing. A phrase matches across any run of spaces and keeps
        // them, but only as a whole, so "oh my" alone stays.
        host.Data.Write("enBadWords.txt", "darn\n\noh my gosh\n");
        host.Data.Write("ruBadWords.txt", "бяка");
        // The star stands for any ending. Without one, "darn" leaves "darning" alone.
        host.Data.Write("uaBadWords.txt", "дурниц*");
        BWFHelper.Load();

        Assert.Equal(masked, BWFHelper.Mask(text));
    }
}
