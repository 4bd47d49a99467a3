/*
 * Checks the main scene as a player meets it: its picture and layout, the blur behind windows,
 * renaming, and the energy gauge. Each test seeds an account on the local server, starts a client
 * with it and compares the screen with the state on the server. Accounts are seeded before the
 * client starts, because the scene is built from what sign-in delivers. EnterName and the
 * measuring helpers Figure and Roughness serve the individual tests and keep no state.
 */
using SkiaSharp;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Player.Gauge;
using Tarvimex.LocalServer.Energy;

namespace Tarvimex.Tests.Journeys.Identity;

public sealed class IdentityMainSceneTests
{
    /// <summary>
    /// The order matters: three times the position gives the character of the seeded account, from
    /// 0 for history to 12 for science.
    /// </summary>
    private static readonly string[] Categories = ["history", "geography", "art", "sport", "science"];

    [Theory]
    [InlineData("history", "history", "en")]
    [InlineData("geography", "geography empty", "en")]
    [InlineData("art", "art", "ua")]
    [InlineData("sport", "sport", "ru")]
    [InlineData("science", "science", "ua")]
    public void TheStrongestCategorySetsTheSceneAtEveryShapeOfWindow(string category, string picture, string language)
    {
        using var journey = new Journey($"IdentityMainScene/{category}");
        var account = journey.Server.AddAccount(character: Array.IndexOf(Categories, category) * 3, setUp: player =>
        {
            // The remaining four keep their order, so for "art" the strong categories are art,
            // history and geography, and the weak one is sport. Only the first strong category may
            // decide the picture.
            var others = Categories.Except([category]).ToArray();
            (player.StrongCategories, player.WeakCategory, player.Language) = ([category, others[0], others[1]], others[2], language);
            (player.Name, player.Level, player.Exp, player.Cups, player.Gold, player.Gems) = ("Marlow", 7, 60, 1140, 12800, 45);
        });
        var game = journey.StartAtMainScene(options: new() { Account = account });
        game.Wait(5.8);

        Assert.Contains(game.Visible<Image>(), image => image.Sprite?.Name == picture);
        Assert.Superset(new HashSet<string> { "Marlow", "7", "1140", "12800", "45" }, game.Texts.ToHashSet());
        // The first shape, 1280x720, sets the reference, and each later shape must stay within
        // five percent of it. The same running client is resized, so this also covers a change of
        // window during play.
        float? share = null;
        foreach (var (width, height) in new[] { (1280, 720), (750, 600), (1024, 768), (1680, 720), (2560, 1080), (2133, 600) })
        {
            game.App.Stage.Resize(width, height);
            game.Step(2);
            game.Shot($"{width}x{height}");
            Assert.All(game.Visible<Button>(), button => Assert.True(game.CanTap(button), $"{button} is covered."));

            // The avatar stands whole on the ground, and takes the same share of the screen's height at every shape.
            var (figure, canvas) = (Figure(game.App.Stage.Find<Sapion>()!), game.App.Stage.Root.WorldRect);
            Assert.True(figure.Min.Y > canvas.Min.Y && figure.Max.Y < canvas.Max.Y, $"At {width}x{height} the avatar at {figure} leaves {canvas}");
            share ??= figure.Size.Y / canvas.Size.Y;
            Assert.InRange(figure.Size.Y / canvas.Size.Y, share.Value * 0.95f, share.Value * 1.05f);
        }
    }

    /// <summary>
    /// Joins the rectangles of the head and the legs, so the height measured runs over the figure
    /// itself and not over whatever area its node takes up.
    /// </summary>
    private static Rect Figure(Sapion sapion) => sapion.Figure.Head.WorldRect.Including(sapion.Figure.Legs.WorldRect);

    [Fact]
    public void PlayHopsItsLettersAndTheSceneGoesOutOfFocusBehindAWindow()
    {
        using var journey = new Journey("IdentityMainSceneDecorations") { DrawsFrames = true };
        var game = journey.StartAtMainScene(player => player.StrongCategories = ["geography", "art", "sport"]);
        var view = game.WaitFor<MainSceneView>();
        var play = view.Play.Label;
        // Relies on the order of the background's children: the sharp picture is the first image
        // and the blurred one the last.
        var (sharp, blurred) = (view.Background.Children.OfType<Image>().First(), view.Background.Children.OfType<Image>().Last());

        game.WaitUntil(() => play.CharacterLift is { } lift && lift(0) > 0);
        game.Shot("letters hopping");
        // A null lift marks the end of the hop, so waiting for it also proves that the letters
        // come to rest within a second.
        game.WaitUntil(() => play.CharacterLift is null, seconds: 1);
        Assert.Equal(0, blurred.Opacity);
        Assert.True(sharp.IsShown);

        // Ready before the window opens, as large as the picture is drawn, so that its first showing costs no stretching.
        var (cache, drawn) = (game.App.State<PixelCache>(), sharp.DrawnPixels!.Value);
        Assert.True(cache.Holds(blurred.Sprite!, (int)drawn.X, (int)drawn.Y), "The blurred picture is not ready.");
        using (var sharpPixels = sharp.Sprite!.Decode())
        {
            var smoothPixels = cache.Resized(blurred.Sprite!, (int)drawn.X, (int)drawn.Y);
            Assert.True(Roughness(smoothPixels) < Roughness(sharpPixels) / 4, "The blurred picture is hardly smoother.");
        }

        game.Tap(view.Settings);
        game.ShotLater("out of focus", seconds: 1);
        // The two pictures trade places completely: once the blur is opaque the sharp one is no
        // longer shown, and closing the window must reverse both.
        Assert.Equal((1f, false), (blurred.Opacity, sharp.IsShown));

        game.TapNamed("close");
        game.Wait(1);
        Assert.Equal((0f, true), (blurred.Opacity, sharp.IsShown));
    }

    /// <summary>How sharply the rows of pixels bend, over every eighth row: an edge bends them hard, a blur in many small steps.</summary>
    private static double Roughness(SKImage image)
    {
        using var pixels = image.PeekPixels();
        int Green(int x, int row) => pixels.GetPixelColor(x, row * 8).Green;
        // Squares the second difference of the green channel at each pixel. An even ramp of 0,
        // 100, 200 gives 200 - 200 + 0 = 0, while an edge of 0, 0, 255 gives 255 squared, or
        // 65025. Columns start at 1 and stop one short of the edge so that both neighbours exist,
        // and an image under eight rows high would leave nothing to average.
        return Enumerable.Range(0, image.Height / 8)
            .SelectMany(row => Enumerable.Range(1, image.Width - 2).Select(x => Math.Pow(Green(x + 1, row) - (2 * Green(x, row)) + Green(x - 1, row), 2)))
            .Average();
    }

    [Fact]
    public void TheFirstChangeOfNameIsFreeAndMissingGoldIsPaidInGems()
    {
        using var journey = new Journey("IdentityRename");
        var account = journey.Server.AddAccount(player => (player.Gold, player.Gems) = (100, 300));
        var game = journey.StartAtMainScene(options: new() { Account = account });

        EnterName(game, "Marlow");
        game.Shot("free");
        game.TapKey("confirm");
        game.WaitUntil(() => game.Game.MyPlayerContext.PlayerName == "Marlow");

        EnterName(game, "Оксана");
        // The second change costs 500 gold and the account has 100, so the dialog must offer to
        // make up the missing 400 in gems. The old name has to stay on screen until that is
        // accepted.
        game.Tap("500");
        game.WaitForKey("needMoreGold");
        game.Wait(0.5);
        game.Shot("short of gold");
        Assert.True(game.Sees("Marlow"));
        game.Tap(game.WaitFor<DialogBox>().Panel.FirstButton);
        game.WaitFor("Оксана");

        var stored = journey.Server.Player(account.PlayerId);
        Assert.Equal(("Оксана", 0), (stored.Name, stored.Gold));
        // The range only demands that some gems were spent and some are left, so the test does not
        // depend on the exchange rate.
        Assert.InRange(stored.Gems, 1, 299);
        game.WaitUntil(() => game.Sees("0") && game.Sees($"{stored.Gems}"));
        game.Restart().WaitFor("Оксана");
    }

    [Fact]
    public void EnergyCountsDownByAServerClockAnHourAheadAndCanBeRefilledForGems()
    {
        using var journey = new Journey("IdentityEnergy", serverAhead: TimeSpan.FromHours(1));
        var account = journey.Server.AddAccount(player => player.Gems = 300);
        // Three of five games are spent before sign-in, leaving two, so the gauge is already
        // recovering when the client starts.
        journey.Server.With<EnergyFeature>(account.PlayerId, (energy, player) => energy.Spend(player, 3));
        var game = journey.StartAtMainScene(options: new() { Account = account });
        var (orb, energy) = (game.WaitFor<EnergyOrb>(), game.Game.EnergyComponent);
        var secondsPerGame = energy.FillOneTime / 1000;

        game.WaitFor("02:30", seconds: secondsPerGame);
        // With 150 seconds to go, the third game is partly recovered. If one game took 600
        // seconds, the fill would be (3 - 0.25) / 5 = 0.55.
        Assert.Equal((3 - (150 / secondsPerGame)) / 5, orb.Fill, tolerance: 0.002);
        game.Shot("recovering");
        // This stops about five seconds before the countdown ends, so the game must not have been
        // granted yet; the next wait allows seven seconds for it.
        game.Wait(145);
        Assert.Equal(2, energy.GamesRemaining);
        game.WaitUntil(() => energy.GamesRemaining == 3, seconds: 7);
        Assert.Equal(0.6, orb.Fill, tolerance: 0.002);

        game.TapNamed("energy");
        game.WaitForKey("energyRecoverAllGames");
        game.Wait(0.5);
        game.Shot("refill");
        game.Tap(game.WaitFor<DialogBox>().Panel.FirstButton);
        game.WaitUntil(() => orb.Fill == 1 && game.Sees($"{journey.Server.Player(account.PlayerId).Gems}"));
        // The pattern matches any five characters with a colon in the middle, such as "02:30", so
        // no countdown may remain once the gauge is full.
        Assert.DoesNotContain(game.Texts, text => text is [_, _, ':', _, _]);

        game.TapNamed("energy");
        game.WaitForKey("energyImprove");
        // The price was asked for once, by the refill. Tapping the full gauge opens the other
        // dialog and must not ask again.
        Assert.Single(journey.Steering.CallsTo("energy/getAllGamesRecoveryPrice"));
    }

    /// <summary>
    /// Leaves the dialog open with the name typed in, because the caller chooses how to confirm: by
    /// the free button or by the price.
    /// </summary>
    private static void EnterName(JourneyClient game, string name)
    {
        game.TapNamed("changeName");
        game.WaitForKey("enterNewName");
        game.Wait(0.5);
        game.Type(name);
    }
}
