/*
 * Walks through the settings window: switches, language, flag, linked sign-ins, and the links that
 * leave the game. Journeys run against a local server whose calls can be made to fail, and the
 * test device records opened pages, composed mail and the clipboard instead of leaving the game.
 * Most checks are made on screen, those on remembered settings after a restart. The link test also
 * fetches the recorded pages, so the server has to be running until the journey ends.
 */
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Menu.Settings;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Player.SocialsLowLevel.StandIns;

namespace Tarvimex.Tests.Journeys.Accounts;

public sealed class AccountsSettingsTests
{
    [Fact]
    public void LanguageSwitchesAndFlagAreKeptAfterARestart()
    {
        using var journey = new Journey("AccountsSettings");
        var game = journey.StartAtMainScene();
        var view = game.OpenSettings();
        game.Shot("english");
        Assert.False(view.GameRulesButton.Active);

        game.TapNamed("sound");
        game.TapNamed("badLanguage");
        game.TapKey("settingsLanguage");
        game.Shot("languages");
        game.Tap("Українська");
        game.WaitFor("Налаштування");
        game.ShotLater("ukrainian");
        // These stay in Latin letters in any language and are taken out first. Another text with
        // two or more ASCII letters would be one that was not translated; a single letter is let
        // through.
        string[] names = ["Google Play", "Facebook", game.Game.MyPlayerContext.PlayerName];
        Assert.DoesNotContain(game.Texts.Except(names), text => text.Count(char.IsAsciiLetter) > 1);

        game.TapKey("settingsFlag");
        game.TapNamed("GE");
        game.ShotLater("flags");
        game.TapNamed("close");
        game.Wait(1);
        Assert.Single(journey.Steering.CallsTo("taV/changeFlag"));

        game = game.Restart();
        game.WaitForScene(KVScene.MainScene);
        view = game.OpenSettings();
        // Music was left alone, while the other two were switched off before the restart. The
        // silent log of sounds below shows that the stored switch is obeyed and not just
        // displayed.
        Assert.Equal((true, false, false), (view.MusicButton.IsOn, view.SoundButton.IsOn, view.BadLanguageButton.IsOn));
        Assert.Equal(("UA", "GE"), (view.LanguageButton.Flag.Code, view.FlagsButton.Flag.Code));
        Assert.DoesNotContain("click", game.Sounds);
    }

    [Fact]
    public void ALanguageThatTheServerRefusesIsTakenAllTheSameAndHelpOpensInIt()
    {
        using var journey = new Journey("AccountsLanguageRefused");
        var game = journey.StartAtMainScene(options: new() { Screen = (1680, 720) });
        game.OpenSettings();
        // Has to be set before the language is chosen, since that choice is what makes the call.
        // The client changes its language regardless of the answer.
        journey.Steering.FailNext("taV/changeLang");
        game.TapKey("settingsLanguage");
        game.Tap("Русский");
        game.WaitFor("Правила");
        game.ShotLater("russian");
        Assert.Equal(Language.Russian, LocalizationManager.Instance.CurrentLang);

        game.TapKey("settingsHelp");
        game.WaitFor<TutorialWindow>();
        // Help takes the place of the settings window and does not open on top of it.
        Assert.Empty(game.Visible<SettingsInputHandler>());
    }

    [Theory]
    [InlineData("Facebook", "en")]
    [InlineData("Google Play", "ua")]
    public void ASignInIsLinkedAndUnlinkedOnlyAfterAYes(string network, string language)
    {
        using var journey = new Journey($"AccountsSettingsLink-{language}");
        var game = journey.StartAtMainScene(player => player.Language = language);
        var view = game.OpenSettings();
        game.Tap(network);
        game.Tap(LocalIdentity.All[0].Name);
        // The alert is about an account with no sign-in, so its going marks the link as complete.
        game.WaitUntil(() => !view.SafeguardAlert.Active);
        game.ShotLater("linked", 1);
        Assert.Contains(game.Texts, text => text.Contains(LocalIdentity.All[0].Name));

        game.Tap(network);
        game.ShotLater("warning");
        game.TapKey("no");
        // The question is asked a second time and the account is still safeguarded while it is
        // open, so neither the "no" nor the question itself unlinks anything. The alert comes back
        // after the "yes".
        game.Tap(network);
        Assert.True(game.Game.Safeguarded);
        game.TapKey("yes");
        game.WaitForKey("safeguardAlert");
        game.TapKey("settingsAccounts");
        game.WaitForScene(KVScene.AccountManager);
    }

    [Fact]
    public async Task EveryLinkOpensAPageThatAnswersAndOnlyWebAddressesAreOpened()
    {
        using var journey = new Journey("AccountsLinks");
        var game = journey.StartAtMainScene(player => player.Language = "ru", new() { Screen = (1024, 768) });
        game.OpenSettings();
        game.TapKey("settingsContact");
        var mail = Assert.Single(game.Device.Composed);
        // Spaces and the line break in the body are escaped, as a mail link needs; the player's id
        // goes in unchanged.
        Assert.Equal($"mailto:support@tarvimex.example?body=Player%20Id:%20{game.PlayerId}%0A%0D", mail.Link);

        game.TapKey("settingsRules");
        game.TapKey("settingsCommunity");
        // The first two taps used the proper addresses. The table is now given one that points at
        // a local file and one with an unknown scheme, and the same buttons must add nothing,
        // which leaves two pages in the list.
        var table = AdditionalNumbersInfo.Numbers;
        (table.GameRulesLink, table.FacebookGroupLink) = ("file:///etc/passwd", "steal:it");
        game.TapKey("settingsRules");
        game.TapKey("settingsCommunity");
        Assert.Equal(["/pages/rules", "/pages/community"], game.Device.Opened.Select(page => page.Uri.AbsolutePath));

        game.TapKey("settingsFlag");
        game.ShotLater("flags");
        // The list is copied first, because tapping runs the game while the visible nodes would
        // still be being read.
        foreach (var info in game.Visible<Node>().Where(node => node.Name == "info").ToList())
            game.Tap(info);
        // Rules and community make two, and each premium flag adds a page of its own; Distinct
        // would expose two flags sharing one.
        Assert.Equal(2 + PremiumFlagsInfo.Flags.Length, game.Device.Opened.Distinct().Count());

        game.TapNamed("back");
        game.TapKey("settingsCredits");
        game.WaitForScene(KVScene.Credits);
        game.WaitForKey("creditsMadeBy", seconds: 0.2);

        // Without a proxy the requests go directly to the host in the link, whatever the machine's
        // settings are.
        using var web = new HttpClient(new SocketsHttpHandler { UseProxy = false });
        // The store page is asked for once more with markup in the inviter's id, which must not
        // come back as markup.
        foreach (var link in game.Device.Opened.Select(page => $"{page}").Append($"{game.Game.StoreUrl}?inviterId=<script>"))
        {
            var html = await web.GetStringAsync(link);
            // Splitting at the heading tag gives one piece more than there are headings, so three
            // are expected on each page. Pictures belong to the flag pages alone.
            Assert.Equal((3, link.Contains("/flag")), (html.Split("<h1>").Length - 1, html.Contains("<img")));
            Assert.DoesNotContain("<script>", html);
        }
    }

    [Fact]
    public void WhereNoBrowserOrMailProgramStartsTheGameSaysSoAndCopiesTheAddress()
    {
        using var journey = new Journey("AccountsLinksUnopened");
        var game = journey.StartAtMainScene(player => player.Language = "ua", new() { Screen = (1024, 768) });
        game.Device.OpensNothing = true;
        game.OpenSettings();

        game.TapKey("settingsRules");
        // The attempt is recorded although nothing opened, which gives the test the address that
        // the message and the clipboard have to show.
        var rules = Assert.Single(game.Device.Opened).ToString();
        game.WaitFor(game.Localized("linkNotOpenedText").Replace("{0}", rules));
        game.ShotLater("page not opened");
        Assert.Equal(rules, game.Device.Clipboard);
        game.Tap("OK");

        game.TapKey("settingsContact");
        game.WaitFor(game.Localized("mailNotOpenedText").Replace("{0}", "support@tarvimex.example"));
        game.ShotLater("mail not opened");
        // What is copied is the bare address, without the scheme and the prepared body, so that it
        // can be pasted into a mail program.
        Assert.Equal("support@tarvimex.example", game.Device.Clipboard);
    }
}
