using System.Runtime.InteropServices;

namespace Tarvimex.Desktop.Window;

/// <summary>
/// Catches what the X server refuses while OpenGL is set up. Xlib's own handler ends the process at the first refusal, and a
/// driver that fails to load leaves GLX to ask for a context that the server cannot make.
/// </summary>
internal sealed unsafe partial class XErrorTrap : IDisposable
{
    private const string Xlib = "libX11.so.6";

    // Xlib keeps one handler for the whole process, so what it caught can only be kept as widely.
    private static int s_caught;

    private readonly delegate* unmanaged<nint, nint, int> _previous;

    private XErrorTrap()
    {
        s_caught = 0;
        _previous = XSetErrorHandler(&Catch);
    }

    private nint _display;

    /// <summary>The first refusal, such as "request 150.3, BadValue (...)", or none while the server has refused nothing.</summary>
    public string? Caught => s_caught == 0 ? null : $"request {(s_caught >> 16) & 0xFF}.{(s_caught >> 8) & 0xFF}, {ErrorName(s_caught & 0xFF)}";

    /// <summary>A trap where the window is an X one, none elsewhere.</summary>
    public static XErrorTrap? SetFor(string? videoDriver) => videoDriver == "x11" ? new XErrorTrap() : null;

    /// <summary>Waits for the server to have answered everything sent so far, so that its refusals are in.</summary>
    public void Sync(nint display)
    {
        if (display == 0)
            return;

        _display = display;
        _ = XSync(display, 0);
    }

    public void Dispose() => XSetErrorHandler(_previous);

    [UnmanagedCallersOnly]
    private static int Catch(nint display, nint error)
    {
        // XErrorEvent: int type, Display*, XID resource, unsigned long serial, then the error, request and minor codes.
        var codes = (byte*)error + 32;
        if (s_caught == 0)
            s_caught = (1 << 24) | (codes[1] << 16) | (codes[2] << 8) | codes[0];
        return 0;
    }

    [LibraryImport(Xlib)]
    private static partial delegate* unmanaged<nint, nint, int> XSetErrorHandler(delegate* unmanaged<nint, nint, int> handler);

    [LibraryImport(Xlib)]
    private static partial int XSync(nint display, int discard);

    [LibraryImport(Xlib)]
    private static partial int XGetErrorText(nint display, int code, byte* text, int length);

    private string ErrorName(int code)
    {
        if (_display == 0)
            return $"error {code}";

        var text = stackalloc byte[256];
        text[0] = 0;
        _ = XGetErrorText(_display, code, text, 256);
        return Marshal.PtrToStringUTF8((nint)text) is { Length: > 0 } name ? name : $"error {code}";
    }
}
