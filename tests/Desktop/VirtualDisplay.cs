using System.Buffers.Binary;
using System.Diagnostics;
using SkiaSharp;

namespace Tarvimex.Tests.Desktop;

/// <summary>An X server of the test's own, whose pixels can be read from a file.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Process _server;
    private readonly (int Width, int Height) _size;

    public VirtualDisplay(int width, int height, bool withGlx = true)
    {
        _size = (width, height);
        string[] arguments = ["-displayfd", "1", "-screen", "0", $"{width}x{height}x24", "-fbdir", _folder.Path, "-nolisten", "tcp", "-noreset"];
        _server = Process.Start(new ProcessStartInfo("Xvfb", withGlx ? arguments : [.. arguments, "-extension", "GLX"])
        {
            RedirectStandardOutput = true,
        })!;
        Name = $":{_server.StandardOutput.ReadLine()}";
    }

    public string Name { get; }

    public Process Start(string program, params string[] arguments) => Process.Start(Describe(program, arguments))!;

    /// <summary>How a program is started on this display, for a caller to add to.</summary>
    public ProcessStartInfo Describe(string program, params string[] arguments) => new(program, arguments)
    {
        RedirectStandardError = true,
        Environment = { ["DISPLAY"] = Name, ["WAYLAND_DISPLAY"] = null, ["LANG"] = "C", ["LC_ALL"] = "C", ["LANGUAGE"] = null },
    };

    public void Xdotool(string arguments)
    {
        using var xdotool = Start("xdotool", arguments.Split(' '));
        var complaints = xdotool.StandardError.ReadToEnd();
        xdotool.WaitForExit();
        Assert.True(xdotool.ExitCode == 0, complaints);
    }

    /// <summary>The file is an X window dump: a header, a colour table and then the pixels.</summary>
    public SKBitmap Look()
    {
        var dump = File.ReadAllBytes(_folder["Xvfb_screen0"]);
        var (headerSize, colors) = (BinaryPrimitives.ReadInt32BigEndian(dump), BinaryPrimitives.ReadInt32BigEndian(dump.AsSpan(76)));
        var screen = new SKBitmap(_size.Width, _size.Height, SKColorType.Bgra8888, SKAlphaType.Opaque);
        dump.AsSpan(headerSize + (colors * 12), screen.ByteCount).CopyTo(screen.GetPixelSpan());
        return screen;
    }

    public void Dispose()
    {
        _server.Kill();
        _server.WaitForExit();
        _server.Dispose();
        _folder.Dispose();
    }
}
