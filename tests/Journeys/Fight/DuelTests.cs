/*
 * Plays duels from the first question to the result, the rematch and the rewards, with one client
 * against a simulated opponent or with two clients against each other. Steering fixes the
 * questions, the opponent's answers and the health before they are needed, so each round has a
 * known outcome. ExpectBlow compares the fight state with the panels on screen, and the small
 * helpers at the end read those panels from left to right. In each client's own view Team1 is the
 * player and stands on the left.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Rounds;
using Tarvimex.Game.Rounds.Map;
using Tarvimex.LocalServer.Energy;
using Tarvimex.LocalServer.Fights.Phases;
using Tarvimex.LocalServer.Questions;

namespace Tarvimex.Tests.Journeys.Fight;

public sealed class DuelTests
{
    [Theory]
    [MemberData(nameof(LanguageShapes.Each), MemberType = typeof(LanguageShapes))]
    public void ADuelIsWonThroughEveryKindOfQuestionAndARematchAndPaidAtHome(string language, int width, int height)
    {
        using var journey = new Journey($"Duel-{language}");
        var fights = journey.Steering.Fights;
        var game = journey.StartAtMainScene(player => player.Language = language, new() { Screen = (width, height) });
        var before = journey.Server.Player(game.PlayerId);
        // Gives the first pick to the client, which PickFirstCategory needs in order to find
        // buttons to tap.
        fights.FirstPicker = 0;
        fights.AskNext(Ask.Text, Ask.Picture, Ask.Number, Ask.Sound, Ask.Map);
        // Six answers serve five questions, because the text question is tried twice. Round one
        // uses wrong and wrong. In round two a right answer to the picture ties and leads to the
        // number, which is answered wrongly. Round three repeats this with sound and map.
        fights.SimulatedPlay(Play.Wrong, Play.Wrong, Play.Right, Play.Wrong, Play.Right, Play.Wrong);
        fights.SimulatedRematch(accept: true);

        game.StartDuel();
        game.ShotLater("introduction", seconds: 2);
        // Positions count from the centre of the canvas, so a part lies within the screen when
        // neither edge is further out than half its width.
        Assert.All(
            game.Visible<SapionPart>().SelectMany(part => new[] { part.WorldRect.Min.X, part.WorldRect.Max.X }),
            x => Assert.InRange(Math.Abs(x), 0, game.App.Stage.CanvasSize.X / 2));
        PickFirstCategory(game);

        game.AnswerChoice(right: false);
        game.ShotLater("own answer");
        // Both sides missed the first attempt, so the same round goes on with a second one, which
        // the player then wins.
        game.WaitUntil(() => fights.Phase is ChoiceAttempt { IsSecond: true });
        game.ShotLater("second attempt", seconds: 2.5);
        game.AnswerChoice();
        ExpectBlow(game, "choice");

        game.OpenRound();
        game.ShotLater("their pick", seconds: 1);
        game.WaitForChoice();
        game.ShotLater("picture");
        Assert.NotNull(game.WaitFor<QuestionPicture>().Find<Image>()!.Sprite);
        game.AnswerChoice();
        game.WaitForNumber();
        game.ShotLater("number");
        // A miss of one is still enough here, because the simulated answer to the number is wrong.
        game.AnswerNumber(miss: 1);
        ExpectBlow(game, "number");

        game.OpenRound();
        // With one point left, the blow at the end of this round finishes the duel after three
        // rounds instead of wearing down the full health.
        fights.SetHealth(game.PlayerId, opponents: 1);
        // Counted before the question opens, so that a higher count afterwards shows that
        // something was played.
        var heard = game.Sounds.Count;
        game.WaitForChoice();
        game.ShotLater("sound");
        Assert.True(game.Sounds.Count > heard);
        game.AnswerChoice();
        game.WaitForMap();
        game.ShotLater("map");
        game.AnswerMap();
        ExpectBlow(game, "map");

        game.WaitForResult();
        game.ShotLater("result", seconds: 3);
        Assert.Equal((true, 1, 0), (game.Fight.IsVictory(), game.Fight.Team1.Wins, game.Fight.Team2.Wins));
        AssertEachTotalNamed(game);
        game.TapKey("acceptTheChallenge");
        game.ShotLater("rematch begins", seconds: 1);
        // A rematch starts with full health on both sides, even though the opponent ended the last
        // fight at zero.
        Assert.Equal([game.Fight.Team1.MaxHealth, game.Fight.Team2.MaxHealth], HealthShown(game));
        game.WinFight();
        Assert.Equal(2, game.Fight.Team1.Wins);

        game.GoHome();
        game.ShotLater("rewards", seconds: 1);
        var after = journey.Server.Player(game.PlayerId);
        Assert.True(after.Gold > before.Gold && after.Cups > before.Cups);
        // The counter at home must reach the total held by the server. Only then is the reward
        // marked as no longer waiting, which the next line checks.
        game.WaitUntil(() => MainSceneController.Current!.View.Gold.Amount == after.Gold, seconds: 20);
        Assert.Equal((after.Gold - before.Gold, false), (game.Fight.GoldReward, game.Fight.HaveGoldReward));
        Assert.Equal(after.Cups, game.Game.MyPlayerContext.CupsNumber);
    }

    [Fact]
    public void TwoPlayersEachSeeThemselvesOnTheLeft()
    {
        using var journey = new Journey("DuelOfTwo");
        var ann = journey.StartAtMainScene(player => player.Name = "Ann");
        var bobsAccount = journey.Server.AddAccount(player => player.Name = "Bob", character: 4);
        var bob = journey.StartAtMainScene(options: new() { Account = bobsAccount });
        journey.Steering.Fights.AskNext(Ask.Text);
        // Ann only starts searching here; waiting for a duel at this point would never end, since
        // her opponent joins with the next call.
        ann.SearchForDuel();
        bob.StartDuel();

        ann.TapNamed("taunts");
        ann.ShotLater("taunts");
        ann.Tap(ann.Visible<TauntView>().First(row => !row.LockedByBuying && !row.LockedByLevel));
        // The taunt flies from the sender's side in each view: right of the centre for Bob, who
        // receives it, and left for Ann, who sent it.
        Assert.True(bob.WaitFor<FlyingTauntView>().WorldPosition.X > 0 && ann.WaitFor<FlyingTauntView>().WorldPosition.X < 0);
        bob.ShotLater("taunted");
        Assert.Equal(["Ann", "Bob"], NamesFromTheLeft(ann));
        Assert.Equal(["Bob", "Ann"], NamesFromTheLeft(bob));

        ann.WaitFor<Countdown>();
        // Exactly one of the two holds the turn, and that client has to open the round for both.
        Assert.NotEqual(ann.Fight.IsMyTurn, bob.Fight.IsMyTurn);
        (ann.Fight.IsMyTurn ? ann : bob).OpenRound();
        // One point of health makes Bob's wrong answer decide the duel, so each view can be
        // checked for the same result in mirrored order.
        journey.Steering.Fights.SetHealth(bob.PlayerId, own: 1);
        ann.AnswerChoice();
        bob.AnswerChoice(right: false);
        ann.WaitForResult();
        Assert.Equal([ann.Fight.Team1.MaxHealth, 0], HealthShown(ann));
        Assert.Equal([0, ann.Fight.Team1.MaxHealth], HealthShown(bob));

        bob.TapKey("revanche");
        ann.WaitForKey("acceptTheChallenge");
        bob.ShotLater("asked for a rematch", seconds: 3);
        // Ann leaves while Bob's request is open. He must be told so and then reach the main scene
        // without a tap.
        ann.GoHome();
        bob.WaitForKey("opponentLeft");
        bob.WaitForScene(KVScene.MainScene, Duelling.Patience);
    }

    [Fact]
    public void ARematchWithoutEnergyIsBoughtForGems()
    {
        using var journey = new Journey("DuelRematchForGems");
        var game = journey.StartAtMainScene(player => (player.Level, player.Gems) = (10, 100));
        // Four energy spent still leaves enough for the first duel but not for a rematch, so
        // oneMoreGame has to lead to the offer.
        journey.Server.With<EnergyFeature>(game.PlayerId, (energy, player) => energy.Spend(player, 4));
        journey.Steering.Fights.SimulatedRematch(accept: true);
        game.StartDuel();
        game.WinFight();

        game.TapKey("oneMoreGame");
        game.WaitForKey("recoverOneGame");
        game.ShotLater("offer");
        game.Tap(game.WaitFor<DialogPanel>().FirstButton);

        game.WaitFor<Countdown>();
        Assert.True(game.Game.MyPlayerContext.Gems < 100);
    }

    [Fact]
    public void GivingUpTakesTwoTapsAndLeavesNoRematch()
    {
        using var journey = new Journey("DuelGivenUp");
        var game = journey.StartAtMainScene();
        game.StartDuel();
        game.OpenRound();
        game.WaitForChoice();

        game.TapNamed("whiteFlag");
        game.TapNamed("rightBook");
        game.ShotLater("asking");
        // The request to give up lapses if it is not confirmed: after this wait the question is
        // gone and no capitulate call has been made.
        game.Wait(4);
        Assert.False(game.SeesKey("capitulate") || journey.Steering.CallsTo("taV/capitulate").Any());

        game.Capitulate();
        game.WaitForResult();
        game.ShotLater("lost", seconds: 3);
        // A duel given up counts as lost and offers no rematch button.
        Assert.False(game.Fight.IsVictory() || game.SeesKey("revanche"));
        game.GoHome();
    }

    // Two with even cups each fight on their own ground; the cups that the result moves must not carry one off to the other's.
    [Fact]
    public void ADuelGivenUpInTheMapEndsOnTheGroundItWasFoughtOn()
    {
        using var journey = new Journey("DuelGround");
        var fights = journey.Steering.Fights;
        var ann = journey.StartAtMainScene(player => (player.Name, player.Cups, player.StrongCategories) = ("Ann", 100, ["history", "art"]));
        var bobsAccount = journey.Server.AddAccount(
            player => (player.Name, player.Cups, player.StrongCategories) = ("Bob", 100, ["sport", "science"]), character: 4);
        var bob = journey.StartAtMainScene(options: new() { Account = bobsAccount });
        // Both players answer the text question correctly, and the tie leads to the map, where Ann
        // gives up.
        fights.AskNext(Ask.Text, Ask.Map);
        ann.SearchForDuel();
        bob.StartDuel();

        ann.WaitFor<Countdown>();
        (ann.Fight.IsMyTurn ? ann : bob).OpenRound();
        ann.AnswerChoice();
        bob.AnswerChoice();
        // Read before giving up, because the cups move with the result and could change which
        // ground is chosen.
        var ground = Ground(ann);
        ann.WaitForMap();
        ann.TapNamed("whiteFlag");
        ann.TapKey("yes");
        ann.WaitForResult();
        ann.ShotLater("result");

        // This makes sure that the cups have really moved; otherwise an unchanged ground would
        // prove nothing.
        Assert.True(ann.Fight.Team2.Players[0].CupsDiff > 0);
        Assert.Equal(ground, Ground(ann));
    }

    [Fact]
    public void APinJustAcrossTheMapsEdgeIsNearNotAWorldAway()
    {
        using var journey = new Journey("DuelAcrossTheSeam");
        var fights = journey.Steering.Fights;
        var game = journey.StartAtMainScene();
        // Only a place less than 400 units from the right edge will do. With the pin at X = 150
        // the way across the edge is under 550 units, while the way over the map is nearly its
        // whole width.
        fights.AskNext(question => question is MapQuestion { X: > MapPoint.Width - 400 });
        fights.SimulatedPlay(Play.Wrong);
        game.StartDuel();
        game.OpenRound();
        game.WaitForMap();
        // The pin keeps the other coordinate of the right place, so the two differ in X alone.
        var (place, pin) = (fights.RightPlace, fights.RightPlace with { X = 150 });

        game.AnswerMap(pin);
        game.WaitFor<DistanceLabel>(Duelling.Patience);
        game.ShotLater("distances", seconds: 1.5);

        // The distance shown may differ from the pin's own by 50 kilometres at most; one measured
        // the long way round would be far outside that.
        Assert.InRange(game.Fight.MapData.TeammatesStartDistance - pin.KilometresTo(place), -50, 50);
        Assert.True(game.Sees($"{game.Fight.MapData.TeammatesStartDistance} km"));
        // Both points must be in view together, although they lie at opposite ends of the map.
        Assert.All([game.OnMap(pin), game.OnMap(place)], point => Assert.True(game.App.Stage.Root.Rect.Contains(point)));
        Assert.Equal(MapSubroundWinner.Teammates, game.Fight.MapData.Winner);
    }

    [Fact]
    public void DrawsSetTheHealthOnFireUntilARoundIsWon()
    {
        using var journey = new Journey("DuelDrawPenalty");
        var fights = journey.Steering.Fights;
        var game = journey.StartAtMainScene();
        // The opponent stays silent in the first round and so does the player, which makes a draw.
        // The wrong answer in the second lets the player win and put the fire out.
        fights.SimulatedPlay(Play.Silent, Play.Wrong);
        game.StartDuel();
        game.OpenRound();
        game.WaitForChoice();

        game.WaitFor("2", Duelling.Patience);
        game.ShotLater("time runs out");
        game.WaitForKey("drawPenaltyNotification", Duelling.Patience);
        game.ShotLater("burning", seconds: 1);
        Assert.Equal(2, Flames());

        game.OpenRound();
        game.AnswerChoice();
        game.OpenRound();
        // Counted only once the next round has opened, when the effect of the won round must be
        // complete.
        Assert.Equal(0, Flames());

        int Flames() => game.Visible<Image>().Count(image => image.Sprite?.Name == "healthFire");
    }

    /// <summary>
    /// The background is recognised by its Cover fit, and its sprite tells one ground from another.
    /// </summary>
    private static Sprite? Ground(JourneyClient game) => game.Visible<Image>().First(image => image.Fit == ImageFit.Cover).Sprite;

    /// <summary>
    /// Sorted by position on screen, so the results do not depend on the order in which the panels
    /// were created.
    /// </summary>
    private static IEnumerable<PlayerProgress> PanelsFromTheLeft(JourneyClient game) =>
        game.Visible<PlayerProgress>().OrderBy(panel => panel.WorldPosition.X);

    private static int[] HealthShown(JourneyClient game) => [.. PanelsFromTheLeft(game).Select(panel => panel.GetCurrentHealth())];

    private static string[] NamesFromTheLeft(JourneyClient game) =>
        [.. PanelsFromTheLeft(game).Select(panel => panel.Find<Label>()!.Text)];

    /// <summary>
    /// Works only while it is this client's turn, as the category buttons are tapped directly. The
    /// subcategory is chosen in a second step, and the question follows from it.
    /// </summary>
    private static void PickFirstCategory(JourneyClient game)
    {
        var panel = game.WaitFor<Countdown>();
        game.ShotLater("categories", seconds: 2);
        game.Tap(panel.CategoryButtons[0]);
        game.ShotLater("subcategories", seconds: 2);
        game.Tap(panel.SubcategoryButtons[2]);
        game.WaitForChoice();
        game.ShotLater("question");
    }

    /// <summary>Follows a round to its end, at which the opponent alone loses health.</summary>
    private static void ExpectBlow(JourneyClient game, string round)
    {
        // Both values are read before waiting, so this has to be called before the blow lands;
        // afterwards the opponent's health would not fall any further and the wait would run out.
        var (own, other) = (game.Fight.Team1.Health, game.Fight.Team2.Health);
        game.WaitUntil(() => game.Fight.Team2.Health < other, Duelling.Patience);
        game.ShotLater($"{round} won");
        Assert.Equal([own, game.Fight.Team2.Health], HealthShown(game));
    }

    // A duellist's count under the cup is told apart from the change that floats beside it, on both sides and whole.
    private static void AssertEachTotalNamed(JourneyClient game)
    {
        var strip = game.Visible<OpponentsInfo>().Single();
        // Matching the exact localized caption leaves out the labels for the change in cups, which
        // stand in the same strip.
        var captions = strip.SelfAndDescendants().OfType<Label>()
            .Where(label => label.IsShown && label.Text == game.Localized("cupsTotal")).ToList();
        // Signs relative to the middle of the strip, sorted, must be -1 and 1: one caption on each
        // side, with none missing or doubled.
        Assert.Equal([-1, 1], captions.Select(label => Math.Sign(label.WorldRect.Center.X - strip.WorldRect.Center.X)).Order());
        Assert.All(captions, label => Assert.False(label.Overflows, $"\"{label.Text}\" is cut in {label.Size}"));
    }
}
