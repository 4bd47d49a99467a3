/*
 * Checks scene changes from request to lifted curtain: fade-out, building the scene, handing over
 * its controller, making pictures and pieces, fade-in. The constructor swaps the catalog's scenes
 * for bare nodes and records each loaded scene's name in _happened; single tests then put their
 * own Shop into the catalog before asking for it. Time moves only by stepped frames and a
 * hand-driven clock, which makes exact frame numbers and frame budgets testable.
 */
using SkiaSharp;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;

namespace Tarvimex.Tests.Game.Toolkit;

public sealed class SceneLoaderTests : IDisposable
{
    private readonly TestScreen _screen = new("Toolkit-scene-rules");
    private readonly List<string> _happened = [];

    public SceneLoaderTests()
    {
        // The Animator is the controller that the generic loads below look for in the new scene.
        foreach (var scene in Enum.GetValues<KVScene>())
            SceneCatalog.Instance[scene] = () => new Node().With(new Animator());
        SceneLoader.OnSceneLoadedEvent += _happened.Add;
    }

    private ScreenDriver Player => _screen.Driver;

    /// <summary>
    /// The second request for Shop is dropped because that scene is current, while the main scene
    /// loads twice and reports twice.
    /// </summary>
    [Fact]
    public void OnlyTheMainAndLoadingScenesReloadThemselves()
    {
        foreach (var scene in new[] { KVScene.Shop, KVScene.Shop, KVScene.MainScene, KVScene.MainScene })
        {
            SceneLoader.LoadScene(scene);
            Player.Wait(1);
        }

        // The last callback runs before the old scene goes and the other after the load event,
        // which gives the order "last breath", "Fight", "loaded".
        SceneLoader.LoadSceneAnyway(KVScene.Fight, () => _happened.Add("loaded"), () => _happened.Add("last breath"));
        Player.Wait(1);

        Assert.Equal(["Shop", "Main Scene", "Main Scene", "last breath", "Fight", "loaded"], _happened);
        // The forced load of Fight changes neither value, and reloading the main scene does not
        // make it its own predecessor.
        Assert.Equal((KVScene.Shop, KVScene.MainScene), (SceneLoader.PreviousScene, SceneLoader.CurrentScene));
    }

    /// <summary>
    /// Without waiting, the controller comes in frame 15, when the scene is loaded; with waiting,
    /// in frame 31, so the fade-in takes the 16 frames between. The numbers are absolute, so an
    /// extra step before the request would shift them.
    /// </summary>
    [Theory]
    [InlineData(false, 15)]
    [InlineData(true, 31)]
    public void TheControllerIsHandedOverBeforeOrAfterTheFadeIn(bool waitForFade, long frame)
    {
        (long Frame, bool Found)? handed = null;

        SceneLoader.LoadScene<Animator>(KVScene.Login, found => handed = (Player.App.Frame, found is not null), waitForFade);
        Player.Wait(1);

        Assert.Equal((frame, true), handed);
    }

    /// <summary>The program's first scene comes up under a curtain that is already down, with no fade-out over nothing.</summary>
    [Fact]
    public void TheFirstSceneOfTheProgramHasNoFadeOutBeforeIt()
    {
        Player.App.Stage.LoadScene(Stage.FirstSceneName);
        var start = Player.App.Frame;
        long? handed = null;

        SceneLoader.LoadScene<Animator>(KVScene.Loading, _ => handed = Player.App.Frame, false);
        // Read before any step, so the curtain has to be fully down as soon as the request
        // returns.
        var curtain = Player.App.Stage.Overlays.Children.Single(node => node.Name == "Curtain").Opacity;
        Player.Wait(1);

        // The controller comes after one frame, against 15 with a fade-out. Had it not come, the
        // difference would be null and the comparison would fail.
        Assert.Equal((1f, 1L), (curtain, handed - start));
    }

    [Fact]
    public void ARequestThatIsOvertakenNeverHearsOfTheOtherScene()
    {
        SceneLoader.LoadScene<Animator>(KVScene.Login, _ => _happened.Add("for login"), false);
        // Five frames are well inside the fade-out, so Login is not built yet when Loading
        // overtakes it.
        Player.Step(5);
        SceneLoader.LoadScene<Animator>(KVScene.Loading, _ => _happened.Add("for loading"), true);
        Player.Wait(1);
        // Loading Login later must not wake the callback of the overtaken request.
        SceneLoader.LoadScene(KVScene.Login);
        Player.Wait(1);

        Assert.Equal(["Loading", "for loading", "Login"], _happened);
    }

    [Fact]
    public void ASceneThatFailsToBuildStillLetsADialogBeAnswered()
    {
        SceneCatalog.Instance[KVScene.Shop] = () => throw new InvalidOperationException("broken");
        // The failure is expected to be logged, and the driver is told to accept just this
        // message.
        Player.Tolerates = entry => entry.Message == "broken";

        SceneLoader.LoadScene(KVScene.Shop);
        Player.Wait(1);
        var dialog = DialogBox.Create("Exception", "broken")!;
        // The tap arrives only if the curtain does not stay down over the dialog after the failed
        // build.
        Player.Tap("OK");

        Player.WaitUntil(() => dialog.IsDestroyed);
    }

    [Fact]
    public void AScreenshotIsCutFromTheBottomLeftInWholePixels()
    {
        _screen.Scene.Add(new Shape(Color.Hex(0xFF0000)).Sized(60).At(Anchor.BottomLeft));
        Sprite? picture = null;

        // The picture is used without a step in between, so the routine has to finish within this
        // call.
        _screen.Scene.StartRoutine(ScreenshotMaker.MakeScreenshot(new Vector2(100.9f, 50.2f), Vector2.Zero, made => picture = made));

        using var pixels = SkiaSharp.SKBitmap.Decode(picture!.EncodePng());
        Assert.Equal((100, 50), (pixels.Width, pixels.Height));
        // Bitmap rows count from the top: row 45 is near the bottom edge and shows the square, row
        // 5 lies above it. The square's 60 units are canvas units and come to fewer pixels than
        // that here.
        Assert.Equal((0xFFFF0000, 0xFF7CC4F5), ((uint)pixels.GetPixel(5, 45), (uint)pixels.GetPixel(5, 5)));
    }

    /// <summary>Frames that have no time left for making pictures keep the curtain down, but only for so long.</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(20, 20)]
    public void WhileFramesAreDrawnTheCurtainWaitsForTheNewScenesPictures(int stepMilliseconds, int heldFrames)
    {
        using var red = new SKBitmap(40, 20);
        red.Erase(SKColors.Red);
        var sprite = Sprite.FromPixels("red", red);
        SceneCatalog.Instance[KVScene.Shop] = () => new Node().Stretched().Containing(new Image(sprite).Sized(400, 200));
        using var screen = new SKBitmap(64, 36);
        using var canvas = new SKCanvas(screen);
        var pixels = Player.App.State<PixelCache>();
        Player.App.Stage.Resize(64, 36);
        void Frame()
        {
            Player.Step();
            // The clock moves between step and draw, so the time counts against the very frame
            // about to be drawn. With 20 milliseconds none is left for making pictures.
            _screen.Host.Clock.Advance(TimeSpan.FromMilliseconds(stepMilliseconds));
            Player.App.Stage.Draw(canvas);
        }

        Frame();
        SceneLoader.LoadScene(KVScene.Shop);
        while (!_happened.Contains("Shop"))
            Frame();

        var held = 0;
        // The limit of 120 frames ends the loop if the curtain never lifts; the check of IsUp
        // below then fails instead of the run hanging.
        for (var frame = 0; frame < 120 && !LevelChanger.Instance.IsUp; frame++)
        {
            held += pixels.HeldBack ? 1 : 0;
            Frame();
        }

        Assert.Equal((heldFrames, true), (held, LevelChanger.Instance.IsUp));
        // This is the middle of the 64 by 36 screen. It must be red in the slow case too, so the
        // picture is there once the curtain has given up waiting.
        Assert.Equal(SKColors.Red, screen.GetPixel(32, 18));
    }

    /// <summary>
    /// Under a curtain that hides drawn frames, the frame whose step built the new scene leaves it out once that has used up
    /// the time for its pictures, and the next frame draws it.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(20, 1)]
    public void AFrameThatBuiltTheSceneSlowlyLeavesItOut(int buildMilliseconds, long firstDrawnAfter)
    {
        var drawn = new List<long>();
        SceneCatalog.Instance[KVScene.Shop] = () =>
        {
            // The time passes while the scene is being built, inside the step, so it is gone
            // before that frame's draw begins.
            _screen.Host.Clock.Advance(TimeSpan.FromMilliseconds(buildMilliseconds));
            return new Drawn(drawn).Stretched();
        };
        using var screen = new SKBitmap(64, 36);
        using var canvas = new SKCanvas(screen);
        var frame = LoadShopWhileDrawing(canvas);
        while (!_happened.Contains("Shop"))
            frame();
        // The loop ends on the frame that loaded the scene. The extra frame after it gives a scene
        // that was left out its chance to be drawn.
        var built = Player.App.Frame;
        frame();

        Assert.Equal(built + firstDrawnAfter, drawn[0]);
    }

    /// <summary>
    /// Under the curtain a scene builds a piece a step, the first in the step that loaded it where that has time left as
    /// here, and lifts only when it is whole, with what its start hooks asked for after it loaded, whether its frames are
    /// drawn or not. A piece that asks for more gets it at once.
    /// </summary>
    [Theory]
    [InlineData(true, true, "1 2 2 3 4")]
    [InlineData(false, true, "1 2 2 3 4")]
    [InlineData(true, false, "2")]
    [InlineData(false, false, "2")]
    public void AScenesPiecesAreBuiltBeforeItFadesIn(bool drawing, bool piecesWhenShown, string steps)
    {
        var built = new List<(string Piece, long Step, bool IsUp)>();
        // Frame and curtain are noted at the moment a piece is built, not when it is asked for.
        void Piece(string name) => built.Add((name, Player.App.Frame, LevelChanger.Instance.IsUp));
        IEnumerable<Action> Pieces()
        {
            yield return () => Piece("sides");
            yield return () =>
            {
                // Asked for from within a running piece, this one is built before the call
                // returns, so "asked" precedes "tanks" and both share step 2.
                SceneBuild.Instance.Run([() => Piece("asked")]);
                Piece("tanks");
            };
            yield return () => Piece("jobs");
        }

        SceneCatalog.Instance[KVScene.Shop] = () => new Node().With(new Building(
            () => SceneBuild.Instance.Run(piecesWhenShown ? Pieces() : []), () => SceneBuild.Instance.Run([() => Piece("started")])));
        using var screen = new SKBitmap(64, 36);
        using var canvas = new SKCanvas(screen);
        Player.App.Stage.Resize(64, 36);
        void Frame()
        {
            Player.Step();
            if (drawing)
                Player.App.Stage.Draw(canvas);
        }

        Frame();
        SceneLoader.LoadScene(KVScene.Shop);
        while (!_happened.Contains("Shop"))
            Frame();

        var loaded = Player.App.Frame;
        for (var frame = 0; frame < 120 && !LevelChanger.Instance.IsUp; frame++)
            Frame();

        string[] order = piecesWhenShown ? ["sides", "asked", "tanks", "jobs", "started"] : ["started"];
        Assert.Equal(order, built.Select(piece => piece.Piece));
        // The loading frame counts as step 1. With pieces, the start hook's piece waits behind the
        // other three until step 4; without them it comes in step 2.
        Assert.Equal(steps, string.Join(' ', built.Select(piece => piece.Step - loaded + 1)));
        Assert.True(LevelChanger.Instance.IsUp);
        Assert.DoesNotContain(built, piece => piece.IsUp);
    }

    /// <summary>What a scene asks to build while its curtain is down is never left behind, and the curtain lifts even if it keeps asking.</summary>
    [Fact]
    public void TheCurtainLeavesNoPieceUnbuiltAndLiftsThoughPiecesKeepComing()
    {
        var (asked, built) = (0, 0);
        SceneCatalog.Instance[KVScene.Shop] = () => new Node().With(new Asking(() =>
        {
            // Asking stops once the curtain is up, so the two counters can be compared without a
            // piece still under way.
            if (LevelChanger.Instance.IsUp)
                return;
            asked++;
            SceneBuild.Instance.Run([() => built++]);
        }));
        using var screen = new SKBitmap(64, 36);
        using var canvas = new SKCanvas(screen);
        var frame = LoadShopWhileDrawing(canvas);
        // The limit lies far above the 120 requests allowed below, so it is the curtain's own
        // patience that ends the loop.
        for (var step = 0; step < 300 && !LevelChanger.Instance.IsUp; step++)
            frame();

        Assert.True(LevelChanger.Instance.IsUp);
        Assert.InRange(asked, 60, 120);
        Assert.Equal(asked, built);
    }

    public void Dispose() => _screen.Dispose();

    /// <summary>Asks for the shop after a frame drawn on a small screen, and gives the frame to go on with.</summary>
    private Action LoadShopWhileDrawing(SKCanvas canvas)
    {
        Player.App.Stage.Resize(64, 36);
        void Frame()
        {
            Player.Step();
            Player.App.Stage.Draw(canvas);
        }

        Frame();
        SceneLoader.LoadScene(KVScene.Shop);
        return Frame;
    }

    /// <summary>
    /// Notes the frame number each time it is painted, so the first entry tells when the scene
    /// first became part of a drawn frame.
    /// </summary>
    private sealed class Drawn(List<long> frames) : Node
    {
        protected internal override void Draw(Painter painter, SKRect bounds) => frames.Add(Application.Current.Frame);
    }

    private sealed class Asking(Action everyFrame) : Behaviour
    {
        protected override void OnFrame() => everyFrame();
    }

    /// <summary>
    /// Lets a test ask for pieces from two moments of a scene's life: when it is shown, during
    /// loading, and when it starts, after that.
    /// </summary>
    private sealed class Building(Action shown, Action? started = null) : Behaviour
    {
        protected override void OnShown() => shown();

        protected override void OnStarted() => started?.Invoke();
    }
}
