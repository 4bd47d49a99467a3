/*
 * Puts single fight panels on a TestScreen and checks what a player can see and tap. Each test
 * starts with Open, which sets the _screen and _fight that the driver, the panels and Dispose rely
 * on. The test then adds a panel to the scene, hands it the fight through Init, lets time run with
 * Player.Wait and reads labels, marks or positions. The class is itself the host that Countdown
 * reports to.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Look;

namespace Tarvimex.Tests.Game.Fight;

/// <summary>The panels on their own, with no fight server: every call that they make fails.</summary>
public sealed class FightPanelsTests : IDisposable, ICountdownHost
{
    /// <summary>
    /// Each number is both the category's id in calls to the panel and its index in
    /// CategoryButtons.
    /// </summary>
    private const int History = 0, Geography = 1, Art = 2, Sport = 3, Science = 4;

    private TestScreen _screen = null!;
    private FightComponent _fight = null!;

    private ScreenDriver Player => _screen.Driver;

    /// <summary>
    /// Turn 0 sorts by the right list, turn 1 by the left. A list's last entry goes to the bottom
    /// and the ones before it to the top, with the rest between them by index: [Sport, History]
    /// gives Sport, then Geography, Art, Science, then History. Picking needs turn 0 and a player
    /// who is not watching.
    /// </summary>
    [Theory]
    [InlineData(0, false, "Science Art History Sport Geography", true)]
    [InlineData(0, true, "Science Art History Sport Geography", false)]
    [InlineData(1, false, "Sport Geography Art Science History", false)]
    public void CategoriesStandInTheOrderOfTheTargetsStrength(int turn, bool watching, string order, bool canPick)
    {
        Open($"categories-{turn}-{watching}");
        (_fight.CurrentTurn, _fight.IsWatching) = (turn, watching);

        var panel = OpenCountdown();
        Player.Shot("categories");

        var downwards = panel.CategoryButtons.OrderByDescending(button => button.Y).ToList();
        Assert.Equal(order, string.Join(' ', downwards.Select(button => button.Label.Text)));
        Assert.Equal((OurColors.Yellow, OurColors.Blue), (downwards[0].Tint, downwards[^1].Tint));
        Assert.All(downwards, button => Assert.Equal(canPick, Player.CanTap(button)));
    }

    [Fact]
    public void AMemberOnlySuggestsAndTheNextPhaseStartsClean()
    {
        Open("suggestions", Language.Ukrainian, teamSize: 3, myId: "a1");
        var panel = OpenCountdown(right: [Science, Geography]);

        Player.TapKey("art");
        foreach (var character in new[] { Character.Dax, Character.Lissane, Character.Kelt })
            panel.CategoryVoted(Art, character);
        Player.Shot("votes");
        // Three characters voted for Art, yet two icons are expected.
        Assert.Equal(2, Votes());
        Assert.All(panel.CategoryButtons, button => Assert.Equal(PickMark.None, button.Mark));

        panel.CategorySelected(Science, ["Космос", "Тварини й рослини"]);
        Player.Wait(1);
        // Two names make three buttons, and -1 marks the third, which has no name of its own.
        panel.SubcategorySelected(-1);
        Player.Shot("subcategories");
        Assert.Equal([PickMark.None, PickMark.None, PickMark.Picked], panel.SubcategoryButtons.Select(button => button.Mark));

        // A second Init on the same panel must clear the votes and subcategories and free Science,
        // the category selected before.
        panel.Init(_fight, this, [Sport, History], [Science, Geography], null);
        Player.Wait(1);
        Assert.Equal((0, false, true), (Votes(), Player.Sees("Космос"), Player.CanTap(panel.CategoryButtons[Science])));

        int Votes() => Player.Visible<Image>().Count(image => image.Name == "Char Cat Icon");
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Russian)]
    [InlineData(Language.Ukrainian)]
    public void EveryTipComesOnceBeforeAnyRepeats(Language language)
    {
        Open($"tips-{language}", language);
        var panel = _screen.Scene.Add(new PreFight());
        panel.Init(_fight, null);
        Player.Wait(1);
        Player.Shot("pre-fight");

        // The query is lazy, so the taps happen while Distinct().Count() walks it; walking it
        // twice would tap 34 more times. Each tip is read before the tap that replaces it, so the
        // one already on screen counts as the first.
        var tips = Enumerable.Range(0, 34).Select(_ =>
        {
            var tip = panel.Find<Label>()!.Text;
            Player.TapNamed("tip");
            return tip;
        });

        Assert.Equal(34, tips.Distinct().Count());
    }

    /// <summary>
    /// The expected text joins the labels of buttons that can be tapped, so a button that is
    /// visible but blocked is left out. An empty string means that no way on is open.
    /// </summary>
    [Theory]
    [InlineData(RematchStatus.Available, 1, "One more game Home")]
    [InlineData(RematchStatus.Enemy, 1, "Accept the challenge Home")]
    [InlineData(RematchStatus.Player, 1, "Home")]
    [InlineData(RematchStatus.NotAvailable, 1, "Home")]
    [InlineData(RematchStatus.Both, 1, "")]
    [InlineData(RematchStatus.Available, 3, "Home")]
    [InlineData(RematchStatus.Available, 4, "")]
    public void TheWaysOnDependOnWhoHasAsked(RematchStatus status, int teamSize, string offered)
    {
        Open($"rematch-{status}-{teamSize}", teamSize: teamSize);
        _fight.RematchStatus = status;

        _screen.Scene.Add(new Rematch()).Init(_fight, null);
        Player.Wait(1);
        Player.Shot("rematch");

        Assert.Equal(offered, string.Join(' ', Player.Visible<ActionButton>().Where(Player.CanTap).Select(button => button.Label.Text)));
    }

    /// <summary>
    /// Open gives both teams a streak of 5, so here team 1 goes from 2 to 3 and team 2 from 5 to 0.
    /// When the 5 has gone, both cup counts must still read 1000.
    /// </summary>
    [Fact]
    public void StreaksMoveBeforeTheCupsAndAreThenKept()
    {
        Open("results");
        (_fight.Team1.WinStreak, _fight.Team1.WinStreakAfterFight, _fight.Team2.WinStreakAfterFight) = (2, 3, 0);
        _fight.Team1.Players[0].UpdateCups(1012);
        _fight.Team2.Players[0].UpdateCups(990);

        _screen.Scene.Add(new Rematch()).Init(_fight, null);
        Player.WaitFor("3");
        Player.WaitUntil(() => !Player.Sees("5"));
        Player.Wait(0.4);
        Player.Shot("streak-ends");
        Assert.Equal(2, Player.Texts.Count(text => text == "1000"));
        // The panel writes the new streak back into the team, and this wait depends on that; the
        // new cups must be on screen by then.
        Player.WaitUntil(() => _fight.Team2.WinStreak == 0);

        Assert.True(Player.Sees("1012") && Player.Sees("990"));
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Russian)]
    [InlineData(Language.Ukrainian)]
    public void TauntsSlideInOnTheirButtonAndLockedOnesAreNotSent(Language language)
    {
        Open($"taunts-{language}", language);
        GameController.Instance.MyPlayerContext.SapionIndex = 3;
        var flying = _screen.Scene.Add(new FlyingTauntController());
        var list = _screen.Scene.Add(new TauntController(flying));
        _screen.Scene.Add(new TauntsShow(list));
        var packs = TauntsInfo.TauntPacks;

        // Every pack needs at least one row that is locked by buying, or First throws.
        foreach (var pack in new[] { packs.PreFight, packs.MyTurn, packs.EnemyTurn, packs.PostFightWin, packs.PostFightLose })
        {
            list.SetTaunts(pack);
            Player.TapNamed("taunts");
            Player.Wait(0.5);
            Player.Tap(Player.Visible<TauntView>().First(row => row.LockedByBuying));
        }

        Player.WaitForKey("tauntPotionNeeded");
        Assert.DoesNotContain(_screen.Host.Logged, entry => entry.Message.StartsWith("SendTaunt"));

        Player.Wait(3);
        Player.TapNamed("taunts");
        flying.ShowFlyingTaunt(packs.MyTurn[0].Key, 7, PlayerInFight.RightPlayer);
        // An unknown key must add no bubble, which is why Assert.Single below finds just the one
        // on the right half, where X is above zero.
        flying.ShowFlyingTaunt("no such taunt", 7, PlayerInFight.LeftPlayer);
        Player.Wait(0.5);
        Player.Shot("taunts");
        Assert.True(Assert.Single(flying.Children).WorldRect.Min.X > 0);
        Player.TapAt(Vector2.Zero);
        Player.Wait(4);
        Assert.Empty(Player.Texts);
    }

    /// <summary>A taunt floats over the head where the panel leaves room, and beside it where the head reaches up to the panel.</summary>
    [Theory]
    [InlineData(-60, true)]
    [InlineData(220, false)]
    public void ATauntKeepsOffTheHeadAndThePanel(float headTop, bool above)
    {
        Open($"taunt-beside-{headTop}");
        var canvas = Stage.Current.CanvasSize;
        // Rect takes its lowest corner and its size, so the panel spans Y 300 to 500 and the head
        // ends at headTop. A head at -60 leaves a gap of 360 and the bubble goes above it; one at
        // 220 leaves 80 and the bubble goes beside it.
        var panel = new Rect(new Vector2(0, 300), new Vector2(500, 200));
        var head = new Rect(new Vector2(100, headTop - 240), new Vector2(240, 240));
        var bubble = _screen.Scene.Add(new FlyingTauntController()).Add(new FlyingTauntView(
            "One more? I was warming up.", isLeft: false, new TauntSpeaker(head.Center.X, panel, head)));
        Player.Wait(1);
        Player.Shot("taunt");

        var place = bubble.WorldRect;
        Assert.False(place.Overlaps(head) || place.Overlaps(panel), $"The bubble at {place} meets the head at {head} or the panel");
        // World coordinates start in the middle of the canvas, so its edges lie at half its size.
        Assert.True(place.Max.X <= canvas.X / 2 && place.Min.Y >= -canvas.Y / 2, $"The bubble at {place} leaves the screen");
        Assert.Equal(above, place.Min.Y >= head.Max.Y);
    }

    [Fact]
    public void ARingGrowsPulsesAndTakesItsSparksWithIt()
    {
        Open("ring");
        var (place, rings) = (_screen.Scene.Add(new Node().Sized(500)), new RingController());

        rings.ShowRingAsTurn(place, PlayerInFight.LeftPlayer);
        Player.Wait(3);
        Assert.Equal(1, place.Find<TurnRing>()!.Scale.X, tolerance: 0.01);
        // The ring has reached full size after three seconds, and three quarters of a second later
        // the pulse has it at 0.75.
        Player.Wait(0.75);
        Assert.Equal(0.75, place.Find<TurnRing>()!.Scale.X, tolerance: 0.01);
        rings.HideRing();
        Player.Wait(1.6);

        // The ring and its sparks hang under this node, so an empty list shows that both are gone.
        Assert.Empty(place.Children);
    }

    PlayerProgress ICountdownHost.GetLeftPlayerProgressBar() => new();

    /// <summary>
    /// Throws into the panel's own call, so a pick wrongly reported as successful fails the test.
    /// </summary>
    void ICountdownHost.CountdownSubcategorySelectedByPlayer() => Assert.Fail("No pick can succeed without a server.");

    public void Dispose() => _screen.Dispose();

    private Countdown OpenCountdown(int[]? right = null)
    {
        var panel = _screen.Scene.Add(new Countdown());
        panel.Init(_fight, this, [Sport, History], right ?? [Science, Art, Geography], null);
        Player.Wait(1);
        return panel;
    }

    /// <summary>
    /// The screen comes first, since the backdrop goes into its scene. Players are named by side
    /// and index, so myId "a1" with three players makes the user the second member of team 1. The
    /// streak of 5 and the 1000 cups are starting values that the results test counts on.
    /// </summary>
    private void Open(string name, Language language = Language.English, int teamSize = 1, string myId = "a0")
    {
        _screen = new TestScreen($"FightPanels/{name}", language);
        _screen.Scene.Add(Ui.Backdrop(AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.BackgroundsData, "geography")));
        TauntsInfo.LoadData();
        var game = new GameController(new GameConfiguration());
        game.MyPlayerContext.PlayerId = myId;
        _fight = game.FightComponent;
        (_fight.Team1, _fight.Team2) = (Team("a", "UA"), Team("b", "PT"));
        _fight.FightType = teamSize > 1 ? FightType.Team : FightType.Duel;

        TeamData Team(string side, string flag) => TeamData.ParseTeam(new JsonObject
        {
            ["streak"] = 5,
            ["league"] = 3,
            ["players"] = new JsonArray(
                [.. Enumerable.Range(0, teamSize).Select(i => new JsonObject { ["playerId"] = $"{side}{i}", ["flag"] = flag, ["cups"] = 1000 })]),
        });
    }
}
