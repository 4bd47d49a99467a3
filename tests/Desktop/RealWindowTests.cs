using System.Diagnostics;
using SkiaSharp;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Play;
using Tarvimex.Game.Menu.Tutorials;

namespace Tarvimex.Tests.Desktop;

public sealed class RealWindowTests
{
    // The display is exactly as large as the window opens, so their pixels are the same.
    private const int Width = 1280;
    private const int Height = 720;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(2);

    /// <summary>
    /// The way is first rehearsed without a window, noting where each tap lands and how that spot looks. In the real window
    /// each click then waits for its spot to look the same, which keeps the two in step and checks the drawing too. Every click
    /// is xdotool's, whose press and release reach the game in one frame.
    /// </summary>
    [Fact]
    public void ANewPlayerClicksThroughTheFirstFightAndTheMainSceneAndQuits()
    {
        var script = Rehearse();
        using var data = new TempFolder();
        using var display = new VirtualDisplay(Width, Height);
        using var game = display.Start(Path.Combine(Repository.Root, "play.sh"), "--data", data.Path, "--verbose");
        var output = new GameOutput(game);
        try
        {
            foreach (var (number, spot) in script.Index())
            {
                var appeared = SpinWait.SpinUntil(() => game.HasExited || (output.Count(Answered) >= spot.Answers && spot.IsOn(display)), Patience);
                SaveScreen(display, $"{number + 1:00}");
                Assert.True(appeared && !game.HasExited, $"Spot {number + 1} never appeared. {(game.HasExited ? output.Text : "")}");
                display.Xdotool(spot.Deed);
            }

            Assert.True(game.WaitForExit(Patience), "The game did not quit.");
        }
        finally
        {
            game.Kill(entireProcessTree: true);
        }

        Assert.Equal(0, game.ExitCode);
        Assert.DoesNotContain("Exception", output.Text);
        Assert.True(new SettingsStore(data["profiles/default/settings.json"]).Has("objectId"));
    }

    [Fact]
    public void WithoutADisplayItSaysSoInOneLine()
    {
        using var game = Process.Start(new ProcessStartInfo("dotnet", [Repository.Program])
        {
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null, ["XDG_RUNTIME_DIR"] = "/nonexistent" },
        })!;

        Assert.Equal("Tarvimex cannot run: there is no display to open a window on.", game.StandardError.ReadToEnd().Trim());
        game.WaitForExit();
        Assert.Equal(1, game.ExitCode);
    }

    // A report of a tutorial's step blocks input, unseen, until its answer, which the game tells of on its console.
    private const string Answered = "TutorialCompleted args:";

    private static List<Spot> Rehearse()
    {
        using var journey = new Journey("RealWindow-rehearsal");
        var game = journey.Start(new() { Screen = (Width, Height), Tutorials = true });
        var script = new List<Spot>();
        game.AboutToTap += point => Note(point, (x, y) => $"mousemove {x} {y} click 1 mousemove 0 0");

        game.Register();
        game.PlayFirstFight();
        game.WaitForKey("tutorialSkills");
        foreach (var hint in (string[])["Sapion", "bookSkills", "plus", "check"])
            game.FollowHint(hint);
        game.WaitForKey("tutorialExp");
        game.TapKey("gotIt");

        // The tutorial lifts PLAY above its veil the first time, and leaves it in its place the second.
        var view = game.WaitFor<MainSceneView>();
        game.WaitForKey("tutorialPlayMatch");
        game.FollowHint("mainPlay");
        game.WaitUntilDone(TutorialParts.PlayMatch);
        game.TapNamed("close");
        game.Tap(view.Play);
        game.WaitFor<PlayMatchWindowController>();
        game.TapNamed("close");
        game.Tap(view.Shop);
        game.WaitForScene(KVScene.Shop);

        Note(Vector2.Zero, (_, _) => "key Escape");
        game.Press(Key.Escape);
        game.TapKey("yes");
        return script;

        void Note(Vector2 point, Func<int, int, string> deed)
        {
            game.MoveTo(game.App.Stage.ScreenToWorld(new Vector2(0, Height)));
            game.Wait(1);
            var (x, y) = OnScreen(point);
            var screen = SKBitmap.Decode(game.App.Stage.Capture(0, 0, Width, Height).EncodePng());
            var answers = journey.Steering.CallsTo("taV/tutorialCompleted").Count;

            // The tutor's button looks the same under every message, and his hand never rests: there his words are watched.
            if (game.Visible<Label>().LastOrDefault(label => label.Name == "tutorialText") is { } words)
                script.Add(new Spot(Around(words.WorldRect.Center, reach: 50), IsText: true, screen, deed(x, y), answers));
            else if (game.Visible<TutorialTap>().FirstOrDefault() is { } hand)
                script.Add(new Spot(Around(point, reach: 40), IsText: true, screen, deed(x, y), answers, Sweep(hand)));
            else
                script.Add(new Spot(Around(point, reach: 14), IsText: false, screen, deed(x, y), answers));
        }

        // The pointing hand bobs by a quarter of its height, so all that it passes over is left out, and what it points at is
        // watched around it: mostly a caption.
        SKRectI Sweep(Node hand)
        {
            var place = hand.WorldRect;
            var (a, b) = (OnScreen(place.Min - new Vector2(0, place.Size.Y / 4)), OnScreen(place.Max));
            return new SKRectI(a.X - 4, b.Y - 4, b.X + 4, a.Y + 4);
        }

        (int X, int Y) OnScreen(Vector2 point)
        {
            var pixel = game.App.Stage.WorldToScreen(point);
            return ((int)pixel.X, Height - (int)pixel.Y);
        }

        SKRectI Around(Vector2 point, int reach)
        {
            var (x, y) = OnScreen(point);
            return new SKRectI(x - reach, y - reach, x + reach, y + reach);
        }
    }

    private static void SaveScreen(VirtualDisplay display, string name)
    {
        using var screen = display.Look();
        using var png = screen.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(Repository.Screen("RealWindow", name), png.ToArray());
    }

    /// <param name="Deed">What xdotool does once the spot is there.</param>
    /// <param name="Answers">How many reports of tutorial steps had been answered before the deed.</param>
    /// <param name="Ignored">What moves by itself there.</param>
    private sealed record Spot(SKRectI Area, bool IsText, SKBitmap Rehearsed, string Deed, int Answers, SKRectI Ignored = default)
    {
        // Allows for an avatar's breathing, but not for a fade that is still under way.
        private const int Tolerance = 6;

        // Most of any text is paper, so hardly a pixel may differ by as much as ink does.
        private const int InkTolerance = 200;

        public bool IsOn(VirtualDisplay display)
        {
            using var screen = display.Look();
            var (columns, rows) = (Enumerable.Range(Area.Left, Area.Width), Enumerable.Range(Area.Top, Area.Height));
            var differences = columns.SelectMany(x => rows.Where(y => !Ignored.Contains(x, y)).Select(y =>
            {
                var (seen, expected) = (screen.GetPixel(x, y), Rehearsed.GetPixel(x, y));
                return Math.Abs(seen.Red - expected.Red) + Math.Abs(seen.Green - expected.Green) + Math.Abs(seen.Blue - expected.Blue);
            })).Order().ToList();
            return differences[differences.Count * 2 / 3] <= Tolerance
                && (!IsText || differences[differences.Count * 97 / 100] <= InkTolerance);
        }
    }

    /// <summary>What the game writes to its console, read as it comes.</summary>
    private sealed class GameOutput
    {
        private readonly List<string> _lines = [];

        public GameOutput(Process game)
        {
            game.ErrorDataReceived += (_, line) =>
            {
                lock (_lines)
                    _lines.Add(line.Data ?? "");
            };
            game.BeginErrorReadLine();
        }

        public string Text
        {
            get
            {
                lock (_lines)
                    return string.Join('\n', _lines);
            }
        }

        public int Count(string start)
        {
            lock (_lines)
                return _lines.Count(line => line.StartsWith(start, StringComparison.Ordinal));
        }
    }
}
