/*
 * Plays through the flag window of the settings against a local server: buying premium flags,
 * turning the carousel of countries and jumping to a letter. OpenFlags starts a client, applies
 * the set-up to its player and opens the window; the tests then tap and drag, and compare the
 * cards on screen with the player stored on the server. Steering lists the calls that reached the
 * server, which shows when a choice was sent and when it was rightly kept back.
 */
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Menu.Flags;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.LocalServer.Players;
using Tarvimex.LocalServer.Settings;

namespace Tarvimex.Tests.Journeys.Accounts;

public sealed class AccountsFlagsTests
{
    [Fact]
    public void AFlagIsBoughtOnceAndTheEarlierOneCanBePickedAgain()
    {
        using var journey = new Journey("AccountsFlagBought");
        var game = OpenFlags(journey, _ => { });
        // Picking a second flag before answering must replace the first confirmation, which is why
        // just one "buy" may be on screen.
        game.TapKey("flagPirate");
        game.TapKey("flagOwl");
        game.ShotLater("confirmation");
        Assert.Single(game.Texts, game.Localized("buy"));

        game.TapKey("buy");
        game.ShotLater("bought", 2);
        Assert.Equal(["flagOwl"], Selected(game));
        // The gems are read both from the server and from the main scene behind the window, so a
        // purchase that did not reach the counter would show.
        Assert.Equal(("flagOwl", 15, 15), (Stored(game).Flag, Stored(game).Gems, MainSceneController.Current!.View.Gems.Amount));

        game.TapAt(CountryCard(game).WorldRect.Center);
        game.TapNamed("back");
        game.Wait(0.5);
        Assert.Equal(("GB", "GB"), (Stored(game).Flag, game.Game.MyPlayerContext.Flag));

        // The owl is already owned and is picked without a purchase. The crown costs more than the
        // 15 gems left: that attempt does reach the server, making two calls in all, but takes
        // nothing and leads to the shop.
        game.TapKey("settingsFlag");
        game.TapKey("flagOwl");
        game.TapKey("flagCrown");
        game.TapKey("buy");
        game.TapKey("buyMore");
        game.WaitForScene(KVScene.Shop);
        Assert.Equal((2, 15), (journey.Steering.CallsTo("shop/buyFlag").Count, Stored(game).Gems));
    }

    [Theory]
    [InlineData("flagOak", "AD", "flagOak")]
    [InlineData("SU", "SV", null)]
    [InlineData("ZZZ", "ZW", null)]
    public void AFlagThatIsNoCountrysStaysUntilAnotherIsPicked(string flag, string shown, string? selected)
    {
        using var journey = new Journey($"AccountsFlagKept-{flag}");
        var game = OpenFlags(journey, player =>
        {
            player.Flag = flag;
            journey.Server.World.Get<SettingsFeature>().Of(player).BoughtFlags.Add("flagOak");
        });
        game.Shot("opened");
        // A code without a card leaves the carousel at a near one, unselected: SU stops at SV,
        // which follows it, and ZZZ, past the end, at ZW. An owned premium flag is selected on its
        // own card while the carousel rests at AD. SingleOrDefault also fails if two cards were
        // selected.
        Assert.Equal((shown, selected), (CountryCard(game).FlagCode, Selected(game).SingleOrDefault()));

        game.TapNamed("back");
        game.TapNamed("close");
        game.Wait(1);
        Assert.Empty(journey.Steering.CallsTo("taV/changeFlag"));
    }

    [Fact]
    public void TheCarouselSnapsAndOnlyAChangeIsSentUntilItIsTaken()
    {
        using var journey = new Journey("AccountsFlagCarousel");
        var game = OpenFlags(journey, _ => { });
        // The point is noted once and used again after the window has been reopened, when another
        // card may stand there.
        var centre = CountryCard(game).WorldRect.Center;
        game.Drag(centre, centre - new Vector2(420, 0));
        game.Wait(0.2);
        Assert.Equal(["GE"], Selected(game));

        // Turns the carousel back to where it began, so that closing has no difference to send
        // although the choice moved in between.
        game.Wheel(centre, 2.4f);
        game.Wait(1);
        Assert.Equal(["GB"], Selected(game));
        game.TapNamed("back");
        Assert.Empty(journey.Steering.CallsTo("taV/changeFlag"));

        game.TapKey("settingsFlag");
        // Where a flick comes to rest is not laid down, so the checks below compare with the
        // stored flag and ask only that it is no longer GB.
        game.Drag(centre, centre - new Vector2(300, 0), flick: true);
        // Must be set before the window is left, as leaving it sends the choice. The refused call
        // and the repeated one carry the same flag, hence two equal entries.
        journey.Steering.FailNext("taV/changeFlag");
        game.TapNamed("back");
        game.TapNamed("close");
        game.Wait(1);
        var sent = journey.Steering.CallsTo("taV/changeFlag").Select(call => (string?)call.Arguments![0]);
        Assert.Equal([Stored(game).Flag, Stored(game).Flag], sent);
        Assert.NotEqual("GB", Stored(game).Flag);
    }

    [Theory]
    [InlineData("a", "AD")]
    [InlineData("f", "FI")]
    [InlineData("z", "GB")]
    public void ALetterLeadsToItsCountryOrTheNearestOne(string letter, string expected)
    {
        // The carousel on its own, with three countries, so that most letters have none of their own.
        using var screen = new TestScreen($"AccountsFlagLetter-{letter}");
        var game = screen.Driver;
        game.JudgesLayout = true;
        var sprites = AssetsLoader.Instance.LoadAllAssets<Sprite>(AssetsConfigs.FlagsData)
            .Where(flag => flag.Name is "AD" or "FI" or "GB");
        var chosen = "";
        var carousel = screen.Scene.Add(new CountryFlagsScrollController().Sized(1320, 330));
        carousel.SetCountryFlags(null, (code, _) => chosen = code, [.. sprites]);

        // Of AD, FI and GB none begins with z, so the carousel goes to GB, the last. The chosen
        // code starts empty, so a letter that called nothing back would fail too.
        game.Tap(letter);
        Assert.Equal(expected, chosen);
    }

    private static JourneyClient OpenFlags(Journey journey, Action<Player> setUp)
    {
        var game = journey.StartAtMainScene(setUp);
        game.OpenSettings();
        game.TapKey("settingsFlag");
        game.Wait(0.2);
        return game;
    }

    /// <summary>
    /// Reads the server's own record, so a change that was made on the client alone does not pass.
    /// </summary>
    private static Player Stored(JourneyClient game) => game.Journey.Server.Player(game.PlayerId);

    /// <summary>
    /// Relies on the carousel's middle card coming before the premium flags among the visible
    /// cards.
    /// </summary>
    private static FlagHolder CountryCard(JourneyClient game) => game.Visible<FlagHolder>().First();

    private static IEnumerable<string> Selected(JourneyClient game) =>
        game.Visible<FlagHolder>().Where(card => card.IsSelected).Select(card => card.FlagCode);
}
