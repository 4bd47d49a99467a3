/*
 * Drives a game client through the taps that lead to each window, page and tab, and hands the last
 * tap of each path to OpeningFigures as an action under a name. Whatever only prepares an opening
 * is tapped and waited for outside that action. Measure runs its groups one after another on a
 * single client, so each group has to clear away what it opened before the next one taps the main
 * scene. MeasureAlone starts journeys of its own, because its windows depend on a player or
 * account prepared beforehand.
 */
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Player.Accounts;
using Tarvimex.Game.Player.SocialsLowLevel.StandIns;
using Tarvimex.Game.Progression.Bonuses;
using Tarvimex.Game.Progression.Inventory;
using Tarvimex.Game.Social.Players;
using Tarvimex.LocalServer.Bonuses;
using Tarvimex.LocalServer.Settings;

namespace Tarvimex.Bench;

/// <summary>Every window and panel of the main scene that a tap opens, the pages of the play window and the tabs of the book.</summary>
internal static class WindowFigures
{
    /// <summary>
    /// Waited after a close, and also after an unmeasured opening, so that the next measured tap
    /// does not start on top of the previous change.
    /// </summary>
    private const double Closing = 1.5;

    public static void Measure(JourneyClient game, OpeningFigures openings)
    {
        MainButtons(game, openings);
        Book(game, openings);
        Play(game, openings);
        Help(game, openings);
        Chat(game, openings);
        Profile(game, openings, mine: false);
        Party(game, openings);
        Clans(game, openings);
        Bonus(game, openings);
    }

    /// <summary>In a game of their own, as they need a player with another past.</summary>
    public static void MeasureAlone(Meter meter, OpeningFigures openings)
    {
        Seasoned(meter, openings);
        Merge(meter, openings);
    }

    private static void MainButtons(JourneyClient game, OpeningFigures openings)
    {
        // The taps are kept as actions, not made here, so that each runs inside the measurement.
        // All of them start from the main scene, which is why the loop closes one window before
        // opening the next.
        var windows = new (string Name, Action Open)[]
        {
            ("play", () => game.TapKey("mainPlay")),
            ("tops", () => game.TapNamed("cups")),
            ("settings", () => game.TapNamed("mainSettings")),
            ("achievements", () => game.TapKey("mainAwards")),
            ("academy", () => game.TapKey("mainAcademy")),
            ("battle log", () => game.TapKey("mainBattles")),
        };

        foreach (var (name, open) in windows)
        {
            openings.Window(name, game, open);
            Close(game);
        }
    }

    private static void Book(JourneyClient game, OpeningFigures openings)
    {
        openings.Window("book", game, () => game.TapNamed("book"));
        // Cutting the first four letters turns "bookSkills" into the name "book skills". The
        // inventory comes last because the item tapped next is looked for on that tab.
        foreach (var tab in new[] { "bookSkills", "bookStatistics", "bookInventory" })
            openings.Page($"book {tab[4..].ToLowerInvariant()}", game, () => game.TapKey(tab));
        openings.Page("book item", game, () => TapAnItem(game));
        // The item's panel lies over the book, so it is closed by its own button before the book
        // is.
        game.Tap(game.WaitFor<ItemInfoPanel>().CloseButton);
        game.CloseBook();
        game.Wait(Closing);
    }

    /// <summary>Each kind of fight, and each of its tabs after the first, which comes with it.</summary>
    private static void Play(JourneyClient game, OpeningFigures openings)
    {
        var kinds = new (string Kind, string Key, string[] Tabs)[]
        {
            ("duel", "duel", ["friends", "watchTab"]),
            ("team", "groups", ["friendlyTab", "partyCandidates", "watchTab"]),
            ("daily", "daily", []),
        };

        game.TapKey("mainPlay");
        game.Wait(Closing);
        foreach (var (kind, key, tabs) in kinds)
        {
            // The duel page is never tapped: its tabs are used as soon as the window is open. The
            // daily fight has no further tabs, so it yields the single name "play daily".
            if (kind != "duel")
                openings.Page($"play {kind}", game, () => game.TapKey(key));
            // The name takes the tab's text as the client shows it, while the tap uses the key, so
            // the names depend on the client's language.
            foreach (var tab in tabs)
                openings.Page($"play {kind} {game.Localized(tab).ToLowerInvariant()}", game, () => game.TapKey(tab));
        }

        Close(game);
    }

    /// <summary>The help behind the settings' button.</summary>
    private static void Help(JourneyClient game, OpeningFigures openings)
    {
        // The settings are only a way to the help here; their own opening is measured among the
        // main buttons. Two windows have been opened by the end, hence CloseAll.
        game.TapNamed("mainSettings");
        game.Wait(Closing);
        openings.Window("help", game, () => game.TapKey("settingsHelp"));
        game.CloseAll();
    }

    private static void Chat(JourneyClient game, OpeningFigures openings)
    {
        openings.Window("chat", game, () => game.TapKey("mainChat"));
        // The blacklist is reached from the chat, so the chat stays open until the blacklist is
        // closed, and is then left through a second tap on its main button.
        openings.Window("blacklist", game, () => game.TapNamed("chatBlacklist"));
        Close(game);
        game.TapKey("mainChat");
        game.Wait(Closing);
    }

    /// <summary>From the top of the player's league, or of the player's country for the player's own row.</summary>
    private static void Profile(JourneyClient game, OpeningFigures openings, bool mine)
    {
        game.TapNamed("cups");
        game.TapKey("cupsTabPlayers");
        game.WaitForKey("league4");
        if (mine)
            game.Tap("Portugal");
        game.Wait(1);
        var own = game.Game.MyPlayerContext.PlayerId;
        // Comparing with "mine" serves both cases. With own id 7 and rows 3 and 7, false picks row
        // 3 and true picks row 7. First throws if no visible row fits.
        game.Tap(game.Visible<PlayerListItem>().First(row => (row.PlayerInfo.PlayerId == own) == mine));
        // The tap on a row brings up a box of choices. Waiting for it here leaves only the choice
        // of the profile inside the measurement.
        game.WaitFor<VariantsBox>();
        openings.Window(mine ? "own profile" : "another's profile", game, () => game.TapKey("profile"));
        game.CloseProfile();
        game.Wait(Closing);
        Close(game);
    }

    private static void Party(JourneyClient game, OpeningFigures openings)
    {
        game.OpenTeamFights();
        game.Wait(Closing);
        openings.Window("party creation", game, () => game.TapKey("gatherParty"));
        game.CloseAll();
    }

    /// <summary>A clan's window from the search, and the emblem from the form of a new clan.</summary>
    private static void Clans(JourneyClient game, OpeningFigures openings)
    {
        game.TapNamed("cups");
        game.TapKey("cupsTabClans");
        game.TapKey("findClan");
        // The clan is picked by its name, so the server's world must hold one called "First Steps"
        // that the search lists.
        game.Tap("First Steps");
        game.WaitFor<VariantsBox>();
        openings.Window("clan info", game, () => game.TapKey("profile"));
        Close(game);

        game.TapKey("myClan");
        game.Wait(Closing);
        openings.Window("clan emblem", game, () => game.TapKey("clanEditEmblem"));
        // Confirming leaves the emblem window, and the close after it is meant for the window of
        // the tops, opened at the start.
        game.TapKey("confirm");
        game.Wait(Closing);
        Close(game);
    }

    /// <summary>The gift of a video bonus, once the server offers one.</summary>
    private static void Bonus(JourneyClient game, OpeningFigures openings)
    {
        // The player's count is set before the offer is requested, both in one visit to the
        // server's world, so that the gift is there to be tapped.
        game.Journey.Server.Do(world =>
        {
            var (bonuses, player) = (world.Get<VideoBonusFeature>(), world.Players[game.PlayerId]);
            bonuses.Of(player).Made = (int)VideoPrize.Gold;
            bonuses.OfferIfDue(player);
        });
        openings.Window("bonus", game, () => game.TapNamed("bonusGift"));
        game.WaitFor<BonusWindow>();
        Close(game);
    }

    /// <summary>A player some way into the game, whom the game asks for a review, and who gives two stars.</summary>
    private static void Seasoned(Meter meter, OpeningFigures openings)
    {
        using var journey = meter.NewJourney();
        // Removing the stored review while the player is being prepared makes the account one that
        // has not answered yet, which the request for stars depends on.
        var game = journey.StartAtMainScene(
            player =>
            {
                player.Seasoned(journey.Server.World, "en");
                journey.Server.World.Get<ReviewsFeature>().Reviews.Remove(player.AccountId);
            },
            Meter.Options);
        // No tap opens this request, so the tap on the star is given ten seconds of its own.
        game.TapNamed("star2", seconds: 10);
        game.Wait(Closing);
        openings.Window("rate problem", game, () => game.TapKey("rateSend"));
        Close(game);
        Profile(game, openings, mine: true);
    }

    /// <summary>Signs in with an identity that another account holds already.</summary>
    private static void Merge(Meter meter, OpeningFigures openings)
    {
        using var journey = meter.NewJourney();
        var identity = LocalIdentity.All[0].Name;
        // The first client ties the identity to Bo's account. Waiting for Safeguarded before
        // closing matters: without that tie the second client would sign in with a free identity,
        // and there would be nothing to merge.
        var other = journey.StartAtMainScene(player => (player.Name, player.Level) = ("Bo", 14), Meter.Options);
        other.TapNamed("mainSettings");
        other.Tap("Facebook");
        other.Tap(identity);
        other.WaitUntil(() => other.Game.Safeguarded);
        other.Close();

        // The same journey is used again, so that this second player meets the server that knows
        // the identity.
        var game = journey.StartAtMainScene(options: Meter.Options);
        game.Wait(3);
        game.TapNamed("mainSettings");
        game.Tap("Facebook");
        game.WaitFor<StandInWindow>();
        game.Wait(Closing);
        // The measurement starts with the choice of the identity and includes the wait for the
        // merge view, so the sign-in window before it is not counted. Nothing is closed
        // afterwards, as the journey ends here.
        openings.Window("accounts merge", game, () =>
        {
            game.Tap(identity);
            game.WaitFor<AccountsMergeView>();
        });
    }

    private static void Close(JourneyClient game)
    {
        game.TapNamed("close");
        game.Wait(Closing);
    }

    /// <summary>
    /// An item lying in an inventory cell is preferred. With none stored, the tap goes to the
    /// element named "Head" instead.
    /// </summary>
    private static void TapAnItem(JourneyClient game)
    {
        if (game.Visible<InventoryItem>().FirstOrDefault(item => item.Parent is InventoryCell) is { } stored)
            game.Tap(stored);
        else
            game.TapNamed("Head");
    }
}
