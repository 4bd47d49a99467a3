using System.ComponentModel;
using System.Diagnostics;

namespace Tarvimex.Desktop.Services;

/// <summary>
/// Hands a link to the desktop's opener as its one argument, never through a shell, and says in words what kept it from a
/// browser: an opener that cannot be started, or one that soon ends with failure.
/// </summary>
internal sealed class LinkOpener(string program, TimeProvider clock)
{
    /// <summary>Where the desktop's opener is known; elsewhere the window library opens links.</summary>
    public const string DesktopOpener = "xdg-open";

    // The opener hands the link on and ends at once, or it waits for the browser that it started. Its end after this long is
    // that of a browser which was closed, and says nothing about the link.
    private static readonly TimeSpan VerdictTime = TimeSpan.FromSeconds(10);

    private string Name => Path.GetFileName(program);

    /// <param name="failed">Hears why, on whichever thread found out.</param>
    public void Open(string link, Action<string> failed)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        start.ArgumentList.Add(link);
        Process? process;
        try
        {
            process = Process.Start(start);
        }
        catch (Win32Exception error)
        {
            // Its own message names the folder it was started in; the system's words for the code are the reason.
            failed($"{Name} could not be started: {new Win32Exception(error.NativeErrorCode).Message}");
            return;
        }

        if (process is null)
            failed($"{Name} could not be started");
        else
            _ = Watch(process, failed);
    }

    private async Task Watch(Process process, Action<string> failed)
    {
        using (process)
        {
            var ended = process.WaitForExitAsync();
            if (await Task.WhenAny(ended, Task.Delay(VerdictTime, clock)) == ended && process.ExitCode != 0)
                failed($"{Name} ended with code {process.ExitCode}{Meaning(process.ExitCode)}");

            // A process that has ended is reaped only once waited for.
            await ended;
        }
    }

    // As the desktop's opener documents its codes.
    private string Meaning(int code) => Name != DesktopOpener ? "" : code switch
    {
        1 => ", as its command line was wrong",
        2 => ", as what it was given does not exist",
        3 => ", as a program it needs, such as a browser, was not found",
        4 => ", as the browser did not take the link",
        _ => "",
    };
}
