using System.Diagnostics;
using SkiaSharp;

namespace Tarvimex.Tests.Desktop;

/// <summary>OpenGL asked for on the command line where it cannot be had, in the real executable on a display of its own.</summary>
public sealed class OpenGLRefusalTests
{
    private const int Width = 1280;
    private const int Height = 720;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    [Theory]
    [InlineData("NoGlx", false, false)]
    [InlineData("BrokenDriver", true, true)]
    public void ItSaysSoInOneLineAndTheCpuDraws(string display, bool withGlx, bool brokenDriver)
    {
        using var data = new TempFolder();
        using var noDrivers = new TempFolder();
        using var screen = new VirtualDisplay(Width, Height, withGlx);
        var start = screen.Describe("dotnet", Repository.Program, "--data", data.Path, "--renderer", "OpenGL");

        // GLX then finds no driver and asks the server for a context that it cannot make, which Xlib answers by exiting.
        if (brokenDriver)
            start.Environment["LIBGL_DRIVERS_PATH"] = noDrivers.Path;
        using var game = Process.Start(start)!;
        var output = new List<string>();
        game.ErrorDataReceived += (_, line) =>
        {
            lock (output)
                output.Add(line.Data ?? "");
        };
        game.BeginErrorReadLine();
        try
        {
            var drawn = SpinWait.SpinUntil(() => game.HasExited || IsDrawn(screen), Patience);
            using (var look = screen.Look())
            using (var png = look.Encode(SKEncodedImageFormat.Png, 100))
                File.WriteAllBytes(Repository.Screen("OpenGLRefusal", display), png.ToArray());
            Assert.True(drawn && !game.HasExited, $"Nothing was drawn. {Said()}");
        }
        finally
        {
            game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }

        var said = Said().Split('\n').Where(line => line.Contains("OpenGL", StringComparison.Ordinal));
        Assert.Matches(@"^OpenGL cannot be used, so the CPU draws instead: .+\.$", Assert.Single(said));

        string Said()
        {
            lock (output)
                return string.Join('\n', output);
        }
    }

    // An X screen starts black; the loading scene is anything but.
    private static bool IsDrawn(VirtualDisplay screen)
    {
        using var look = screen.Look();
        var colours = new HashSet<SKColor>();
        for (var y = 0; y < Height; y += 40)
        {
            for (var x = 0; x < Width; x += 40)
                colours.Add(look.GetPixel(x, y));
        }

        return colours.Count > 8;
    }
}
