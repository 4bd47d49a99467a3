using System.Diagnostics;
using SkiaSharp;

namespace Tarvimex.Tests.Desktop;

public sealed class RealWindowFullScreenTests
{
    // Squarer than the window, so that the bare screen shows above and below it.
    private const int Width = 1280;
    private const int Height = 1024;
    private const int WindowHeight = 720;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    [Fact]
    public void F11AndAltEnterSwitchTheWindowToFullScreenAndBackAndTheChoiceIsKept()
    {
        using var data = new TempFolder();
        using var display = new VirtualDisplay(Width, Height);
        var settings = data["profiles/default/settings.json"];

        Play(display, data, [], game =>
        {
            See(display, game, Shape.Window, "window");
            Switch(display, game, "key F11", Shape.Full, settings, "full");
            Switch(display, game, "key alt+Return", Shape.Window, settings, "window-again");
            Switch(display, game, "key alt+KP_Enter", Shape.Full, settings, "full-again");
        });
        Play(display, data, [], game =>
        {
            See(display, game, Shape.Full, "kept-full");
            Switch(display, game, "key F11", Shape.Window, settings, "kept-window");
        });
        Play(display, data, ["--fullscreen"], game => See(display, game, Shape.Full, "asked-full"));
        Play(display, data, [], game => See(display, game, Shape.Window, "kept-window-again"));
    }

    private enum Shape
    {
        Window,
        Full,
    }

    private static void Play(VirtualDisplay display, TempFolder data, string[] arguments, Action<Process> act)
    {
        using var game = display.Start(Path.Combine(Repository.Root, "play.sh"), ["--data", data.Path, .. arguments]);
        game.BeginErrorReadLine();
        try
        {
            act(game);
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
    }

    private static void Switch(VirtualDisplay display, Process game, string keys, Shape shape, string settings, string picture)
    {
        // Keys go to the window under the pointer, as no window manager gives focus.
        display.Xdotool($"mousemove {Width / 2} {Height / 2} {keys} mousemove {Width / 2} {Height / 2}");
        See(display, game, shape, picture);
        var stored = $"\"fullScreen\":{(shape == Shape.Full ? 1 : 0)}";
        Assert.True(SpinWait.SpinUntil(() => File.ReadAllText(settings).Contains(stored, StringComparison.Ordinal), Patience), stored);
    }

    /// <summary>
    /// The bare screen is black. The window opens in the middle of it, so the bands above and below it stay bare, and the
    /// window is back in the same place after full screen; in full screen the game covers the corners too.
    /// </summary>
    private static void See(VirtualDisplay display, Process game, Shape shape, string picture)
    {
        var (top, bottom) = ((Height - WindowHeight) / 2, (Height + WindowHeight) / 2);
        var seen = SpinWait.SpinUntil(() =>
        {
            using var screen = display.Look();
            bool Drawn(int x, int y) => screen.GetPixel(x, y) is var pixel && (pixel.Red | pixel.Green | pixel.Blue) != 0;
            var inWindow = Drawn(4, top + 4) && Drawn(Width - 4, bottom - 4) && Drawn(Width / 2, Height / 2);
            var corners = new[] { (2, 2), (Width - 2, 2), (2, Height - 2), (Width - 2, Height - 2), (Width / 2, top - 2), (Width / 2, bottom + 2) };
            return game.HasExited || (inWindow && corners.All(corner => Drawn(corner.Item1, corner.Item2) == (shape == Shape.Full)));
        }, Patience);

        using (var screen = display.Look())
        using (var png = screen.Encode(SKEncodedImageFormat.Png, 100))
            File.WriteAllBytes(Repository.Screen("RealWindowFullScreen", picture), png.ToArray());
        Assert.True(seen && !game.HasExited, $"The game never looked as a {shape} should: see {picture}.");
    }
}
