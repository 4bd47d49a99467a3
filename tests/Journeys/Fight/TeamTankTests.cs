/*
 * Drives game clients through team fights on a local server and checks how the two team tanks
 * break, shoot, turn grey and carry their damage between scenes. StartFight seats the clients
 * among simulated players and sets the opening health; WinRound or SetHealth then changes it on
 * the server, and the small readers at the end take stages, shots and health from what the client
 * shows and plays. Those readers sort by X, so index 0 is the own team's side and index 1 the
 * opponents'. Server health can run ahead of the screen, so the tests wait for a phase or a shot
 * before they compare.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Social.Clans;
using Tarvimex.LocalServer.Clans;
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Fights.Phases;

namespace Tarvimex.Tests.Journeys.Fight;

public sealed class TeamTankTests
{
    /// <summary>
    /// Ordered from intact to worst, because the position serves as the measure of damage when two
    /// stages are compared: split is 1 and tilted is 2, so a change from split to tilted counts as
    /// further broken.
    /// </summary>
    private static readonly string[] Wreckage = ["whole", "split", "tilted", "smoking"];

    [Theory]
    [MemberData(nameof(LanguageShapes.Each), MemberType = typeof(LanguageShapes))]
    public void FiveAgainstFiveShootATankThroughEveryWreckStateAndTheRematchBuildsItAnew(string language, int width, int height)
    {
        // The tanks reach under the panels, the categories and the timer.
        using var journey = new Journey($"TeamTanks-{language}") { JudgesLayout = false };
        var game = journey.StartAtMainScene(player => player.Language = language, new() { Screen = (width, height) });
        journey.Steering.Fights.SimulatedRematch(accept: true);
        StartFight(journey, [game]);
        game.ShotLater("introduction", seconds: 1);
        Assert.All(Tanks(game), tank => Assert.Equal(5, tank.SelfAndDescendants().OfType<WorldSapion>().Count()));
        // Only one emblem can be expected because StartFight draws the own team from a clan and
        // the opponents from players without one.
        Assert.True(Assert.Single(game.Visible<ClanEmblemController>()).LocalToWorld is { M11: > 0, M31: < 0 });
        Assert.Empty(game.Visible<Sapion>());

        // Each pair is the share of health left to the opponents and the stage it must produce.
        // The shares only fall, so one tank passes through the whole range in a single fight, and
        // the final 0 also ends that fight for the rematch below.
        foreach (var (share, stage) in new[] { (0.7f, "whole"), (0.45f, "split"), (0.2f, "tilted"), (0, "smoking") })
        {
            WinRound(game, leaving: share);
            // WinRound returns while the question still covers the blow, so the panel read here
            // holds the value from before the hit. Reading it any later could pick up the new
            // value and make the next comparison meaningless.
            var (shown, shots) = (HealthShown(game)[1], Shots(game));
            game.WaitUntil(() => Shots(game) == shots + 1);
            game.ShotLater("shot", seconds: 0.12);
            // Just after the shot sounds the panel must still show the old health; it may change
            // only once the shell has had time to land, which the longer wait before the next
            // check allows for.
            Assert.Equal(shown, HealthShown(game)[1]);
            game.ShotLater("hit", seconds: 0.55);
            Assert.Equal([game.Fight.Team1.MaxHealth, game.Fight.Team2.Health], HealthShown(game));
            game.ShotLater(stage, seconds: 1.5);
            Assert.Equal(["whole", stage], Stages(game));
        }

        game.WaitForResult();
        game.Fight.OnReady();
        // The phase is awaited on the server side, because until the new introduction begins the
        // smoking wreck of the finished fight may still be what the client shows.
        game.WaitUntil(() => journey.Steering.Fights.Phase is Introduction);
        game.ShotLater("rematch", seconds: 1);
        Assert.Equal(["whole", "whole"], Stages(game));
        Assert.Equal([game.Fight.Team1.MaxHealth, game.Fight.Team2.MaxHealth], HealthShown(game));
    }

    [Fact]
    public void ATeammateWhoDropsTurnsTheTankGreyAndComesBackToAPresetWreck()
    {
        // The tanks reach under the panels, the categories and the timer.
        using var journey = new Journey("TeamTankDrop") { JudgesLayout = false };
        var (game, mate) = (journey.StartAtMainScene(), journey.StartAtMainScene());
        StartFight(journey, [game, mate], opponents: 4);
        var (own, other) = (game.Fight.Team1.MaxHealth, game.Fight.Team2.MaxHealth);

        // During the introduction, whose panel must let the hits through as well.
        journey.Steering.Fights.SetHealth(game.PlayerId, own / 5, other * 2 / 5);
        mate.Minimise();
        game.WaitFor<Countdown>(Duelling.Patience);
        game.ShotLater("grey", seconds: 3);
        Assert.Equal([true, false], Tanks(game).Select(IsGrey));
        Assert.Equal([own / 5, other * 2 / 5], HealthShown(game));

        // Restart hands back a new client, so the variable must be replaced. The new client never
        // saw the hits, which is why its tanks must stand in the right stages with a shot count of
        // zero.
        mate = mate.Restart();
        mate.WaitForScene(KVScene.Fight);
        mate.ShotLater("presets");
        Assert.Equal(["tilted", "split"], Stages(mate));
        Assert.Equal(0, Shots(mate));
        Assert.DoesNotContain(Tanks(game), IsGrey);
    }

    [Fact]
    public void AHealIsNoHitAndALossWhilePickingNeedsNoShot()
    {
        using var journey = new Journey("TeamTankHeal");
        var (fights, game) = (journey.Steering.Fights, journey.StartAtMainScene());
        StartFight(journey, [game]);
        var (own, other) = (game.Fight.Team1.MaxHealth, game.Fight.Team2.MaxHealth);
        game.WaitFor<Countdown>();

        // The loss arrives during the countdown, where the panel must go on showing full health.
        // It becomes visible only when the question opens, and then without a shot, as the pair
        // (own - 50, 0) states.
        fights.SetHealth(game.PlayerId, own: own - 50);
        game.Wait(1);
        Assert.Equal([own, other], HealthShown(game));
        game.OpenRound();
        game.WaitForChoice();
        game.ShotLater("question");
        Assert.Equal((own - 50, 0), (HealthShown(game)[0], Shots(game)));

        // Going from own - 50 to own - 40 is a gain of 10, so it must reach the panel without a
        // shot. The single shot counted at the end therefore belongs to the round that was
        // answered here.
        fights.SetHealth(game.PlayerId, own: own - 40);
        game.AnswerChoice();
        Assert.Equal(own - 40, HealthShown(game)[0]);
        game.WaitFor<Countdown>(Duelling.Patience);
        game.Wait(2);
        Assert.Equal(1, Shots(game));
    }

    [Fact]
    public void AWreckOutlastsAMapRoundButNotItsFight()
    {
        // The tanks reach under the panels, the categories and the timer.
        using var journey = new Journey("TeamTankPoses") { JudgesLayout = false };
        var (fights, game) = (journey.Steering.Fights, journey.StartAtMainScene());
        StartFight(journey, [game]);
        WinRound(game, leaving: 0.2f);

        fights.AskNext(Ask.Map);
        game.OpenRound();
        game.WaitForMap();
        // With one point left, the blow of the map round is certain to finish the opponents. The
        // tank then goes from tilted to smoking, and the second shot is the map's, after the first
        // one from WinRound.
        fights.SetHealth(game.PlayerId, opponents: 1);
        game.AnswerMap();
        game.WaitFor<Rematch>(Duelling.Patience);
        game.ShotLater("beaten on the map", seconds: 2);
        Assert.Equal(["whole", "smoking"], Stages(game));
        Assert.Equal(2, Shots(game));

        // The wreck is still on screen when the next fight, in which the opponents are already hurt, takes the scene over.
        StartFight(journey, [game], opponentsHealth: 0.6f);
        // A share of 0.6 still belongs to a whole tank, so a broken tank here could only be the
        // previous fight's wreck carried over.
        game.ShotLater("next fight", seconds: 1);
        Assert.Equal(["whole", "whole"], Stages(game));
    }

    [Fact]
    public void BackInTheSameFightAfterMinimisingATankKeepsItsWreckAndShowsTheHitTakenMeanwhile()
    {
        // The tanks reach under the panels, the categories and the timer.
        using var journey = new Journey("TeamTankResumed") { JudgesLayout = false };
        var (fights, game) = (journey.Steering.Fights, journey.StartAtMainScene());
        StartFight(journey, [game]);
        WinRound(game, leaving: 0.45f);
        game.WaitFor<Countdown>(Duelling.Patience);
        game.Wait(2);
        // The names of the loosened pieces are copied into a sorted list now, before the client is
        // minimised, so that the later comparison does not depend on the order of the pieces or
        // read the tank as it is by then.
        var left = Tanks(game).Last().Pieces.Where(piece => piece.IsSimulated).Select(piece => piece.Name).Order().ToList();

        game.Minimise();
        game.Wait(1);
        // From 0.45 down to 0.3 the stage stays split, so the stage alone could not reveal the
        // hit. The extra shot proves that it was shown, and the unchanged pieces prove that the
        // old wreck was kept.
        fights.SetHealth(game.PlayerId, opponents: (int)(game.Fight.Team2.MaxHealth * 0.3f));
        var shots = Shots(game);
        game.Restore();
        game.WaitUntil(() => Shots(game) == shots + 1, Duelling.Patience);
        game.ShotLater("hit while away", seconds: 0.3);
        game.ShotLater("back", seconds: 1.5);

        // A preset would have loosened other pieces, and fired no shot.
        Assert.Equal(["whole", "split"], Stages(game));
        Assert.Equal(left, Tanks(game).Last().Pieces.Where(piece => piece.IsSimulated).Select(piece => piece.Name).Order());

        fights.Fight.Teams[1].Health = 0;
        game.WaitFor<Rematch>(Duelling.Patience);
        StartFight(journey, [game], opponentsHealth: 0.3f);
        game.ShotLater("next fight", seconds: 1);
        // No state may be held over from the beaten tank, although the new fight also starts with
        // hurt opponents. The shot count still includes only the hit taken while away, so neither
        // the defeat nor the new start fired one.
        Assert.Null(TankStateHolder.Current.RightTankState);
        Assert.Equal(shots + 1, Shots(game));
    }

    /// <summary>
    /// Columns are the case name, whether the own side is hit, its starting share, the shares it
    /// passes through while away, the expected stages from left to right, and the expected number
    /// of new shots. In "own-healed" the health rises from 0.45 to 0.8, yet the tank stays split
    /// and fires nothing. A name that begins with "mate" also adds a second client.
    /// </summary>
    public static TheoryData<string, bool, float, float[], string[], int> HitsWhileAway => new()
    {
        { "own-split", true, 0.8f, [0.7f, 0.6f, 0.5f, 0.45f], ["split", "whole"], 1 },
        { "own-wreck", true, 0.8f, [0.5f, 0.2f, 0], ["smoking", "whole"], 1 },
        { "theirs-tilted", false, 0.8f, [0.6f, 0.2f], ["whole", "tilted"], 1 },
        { "own-healed", true, 0.45f, [0.8f], ["split", "whole"], 0 },
        { "mate-split", true, 0.8f, [0.6f, 0.45f], ["split", "whole"], 1 },
    };

    /// <summary>
    /// The fight scene is built anew on the way back. Each tank catches up with whatever its team went through meanwhile, in
    /// one hit, and keeps that pose when the scene is built anew again for a map round.
    /// </summary>
    [Theory]
    [MemberData(nameof(HitsWhileAway))]
    public void AfterMinimisingATankBreaksToTheStageOfTheHealthItLostMeanwhile(
        string name, bool ownSide, float start, float[] hits, string[] stages, int shots)
    {
        // The tanks reach under the panels, the categories and the timer.
        using var journey = new Journey($"TeamTankAway-{name}") { JudgesLayout = false };
        var (fights, game) = (journey.Steering.Fights, journey.StartAtMainScene());

        // With a teammate who stays in the fight, the one who was away comes back to a tank that others still see.
        JourneyClient[] players = name.StartsWith("mate") ? [journey.StartAtMainScene(), game] : [game];
        StartFight(journey, players, ownHealth: ownSide ? start : 1, opponentsHealth: ownSide ? 1 : start);
        game.WaitFor<Countdown>(Duelling.Patience);
        game.Wait(2);
        var before = (Stages(game), Shots(game));

        game.Minimise();
        foreach (var hit in hits)
        {
            // The time away adds up to 70 seconds however many hits there are: four hits come 17.5
            // seconds apart, a single one after the full 70.
            game.Wait(70.0 / hits.Length);
            var health = (int)((ownSide ? game.Fight.Team1 : game.Fight.Team2).MaxHealth * hit);
            fights.SetHealth(game.PlayerId, own: ownSide ? health : null, opponents: ownSide ? null : health);
        }

        game.Restore();
        game.WaitUntil(() => game.IsIn(KVScene.Fight) && Tanks(game).Count() == 2, Duelling.Patience);
        game.ShotLater("back", seconds: 0.3);
        game.ShotLater("caught up", seconds: 2.5);
        Assert.Equal(stages, Stages(game));
        Assert.Equal(before.Item2 + shots, Shots(game));

        fights.AskNext(Ask.Map);
        // The server may stop at the category pick or go straight to the map, and only the pick
        // needs the round to be opened.
        game.WaitUntil(() => fights.Phase is CategoryPick or MapStep, Duelling.Patience);
        if (fights.Phase is CategoryPick)
            game.OpenRound();
        game.WaitForMap();
        var held = ownSide ? TankStateHolder.Current.LeftTankState! : TankStateHolder.Current.RightTankState!;
        var stage = stages[ownSide ? 0 : 1];
        // The held value is a share from 0 to 1, and the tolerance absorbs the cut to whole health
        // points. For "own-healed" it must be 0.8 while the split flag remains set, so the pose is
        // not simply derived from the current health.
        Assert.Equal(hits[^1], held.HpPercentage, 0.01);
        // The flags build on one another: split sets only the first, tilted the first two, and
        // smoking all three.
        Assert.Equal(
            (stage != "whole", stage is "tilted" or "smoking", stage == "smoking"),
            (held.IsSplit, held.IsShiftedToMiddle, held.IsShiftedToEnd));

        // The map's blow may break a tank further, but none comes back together.
        game.AnswerMap();
        game.WaitUntil(() => game.IsIn(KVScene.Fight) && Tanks(game).Count() == 2, Duelling.Patience);
        game.ShotLater("after the map", seconds: 3);
        Assert.All(
            Stages(game).Zip(stages),
            pair => Assert.True(Array.IndexOf(Wreckage, pair.First) >= Array.IndexOf(Wreckage, pair.Second), $"{pair}"));
    }

    /// <summary>Simulated players, who answer wrongly, fill the seats. The own team of five is of one clan.</summary>
    private static void StartFight(
        Journey journey, JourneyClient[] players, int opponents = 5, float opponentsHealth = 1, float ownHealth = 1)
    {
        journey.Steering.Fights.FirstPicker = 0;
        journey.Steering.Fights.SimulatedPlay(Play.Wrong);
        journey.Server.Do(world =>
        {
            var people = players.Select(player => world.Players[player.PlayerId]).ToList();
            var clans = world.Get<ClansFeature>();
            var clan = clans.All().First(clan => clans.MembersOf(clan).Count >= 5);
            // The clients come first and duplicates are dropped before five are taken, so a client
            // keeps a seat and never takes two, even if already in the clan. Two clients leave
            // three seats for clan members.
            var owls = new Lineup("Owls", [.. people.Concat(clans.MembersOf(clan)).DistinctBy(player => player.Id).Take(5)]);
            foreach (var player in people.Where(player => clans.Of(player) is null))
                clans.Enrol(player, clan, Tarvimex.LocalServer.Clans.ClanRole.Member);
            // This query runs only when the second lineup is built, after the clients have been
            // enrolled above, so none of them can be drawn as an opponent of their own team.
            var clanless = world.Players.All().Where(player => clans.Of(player) is null).Take(opponents);
            var teams = world.Get<FightsFeature>().Start(owls, new Lineup("Foxes", [.. clanless]), ranked: false).Teams;
            // Health is scaled after the start, on the running teams, and the cast drops any
            // fraction. The maximum stays as it was, so shares of it remain meaningful in the
            // tests.
            teams[0].Health = (int)(teams[0].Health * ownHealth);
            teams[1].Health = (int)(teams[1].Health * opponentsHealth);
        });
        players[0].WaitFor<PreFight>(Duelling.Patience);
    }

    /// <summary>Returns when the client has heard of the blow, with the question still on screen.</summary>
    private static void WinRound(JourneyClient game, float leaving)
    {
        var fights = game.Journey.Steering.Fights;
        fights.AskNext(Ask.Text);
        game.OpenRound();
        game.AnswerChoice();
        var before = game.Fight.Team2.Health;
        // The opponents are filled up first, so that the round's own blow does not finish a team
        // left with little by an earlier call. The exact share is set only after the client has
        // seen that blow, which would otherwise be subtracted from it.
        fights.Fight.Teams[1].Health = game.Fight.Team2.MaxHealth;
        game.WaitUntil(() => game.Fight.Team2.Health != before, Duelling.Patience);
        fights.SetHealth(game.PlayerId, opponents: (int)(game.Fight.Team2.MaxHealth * leaving));
    }

    private static IEnumerable<Tank> Tanks(JourneyClient game) => game.Visible<Tank>().OrderBy(tank => tank.WorldPosition.X);

    private static string[] Stages(JourneyClient game) => [.. Tanks(game).Select(tank => tank.Stage)];

    /// <summary>
    /// Any node from a piece up to the root may carry the grey, so the whole chain is searched and
    /// not just the tank itself.
    /// </summary>
    private static bool IsGrey(Tank tank) => tank.Find<TankPiece>()!.SelfAndAncestors().Any(node => node.Grey);

    /// <summary>
    /// The sound log grows over the client's life, across fights as well, so callers compare with
    /// an earlier count unless the client is new.
    /// </summary>
    private static int Shots(JourneyClient game) => game.Sounds.Count(sound => sound == "tankShot");

    private static int[] HealthShown(JourneyClient game) =>
        [.. game.Visible<PlayerProgress>().OrderBy(panel => panel.WorldPosition.X).Select(panel => panel.GetCurrentHealth())];
}
