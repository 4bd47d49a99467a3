using Tarvimex.Desktop.Services;

namespace Tarvimex.Tests.Desktop;

[System.Runtime.Versioning.SupportedOSPlatform("linux")]
public sealed class LinkOpenerTests
{
    /// <summary>The opener stands in for the desktop's; none of them can reach a browser, except the one that ends well.</summary>
    [Theory]
    [InlineData(null, "missing could not be started: No such file or directory")]
    [InlineData("exit 3", "xdg-open ended with code 3, as a program it needs, such as a browser, was not found")]
    [InlineData("exit 9", "xdg-open ended with code 9")]
    [InlineData("exit 0", null)]
    public async Task SaysInWordsWhyALinkDidNotReachABrowser(string? script, string? reason)
    {
        using var folder = new TempFolder();
        var program = script is null ? Path.Combine(folder.Path, "missing") : Path.Combine(folder.Path, LinkOpener.DesktopOpener);
        if (script is not null)
        {
            File.WriteAllText(program, $"#!/bin/sh\n[ \"$1\" = 'https://example.org/a b' ] || exit 1\n{script}\n");
            File.SetUnixFileMode(program, UnixFileMode.UserRead | UnixFileMode.UserExecute);
        }

        var clock = new SteppedClock();
        var told = new TaskCompletionSource<string>();
        new LinkOpener(program, clock).Open("https://example.org/a b", reason => told.SetResult(reason));

        // Nothing moves the clock, so whatever the opener does, it does before its time is up.
        var heard = await Task.WhenAny(told.Task, Task.Delay(TimeSpan.FromSeconds(5), TimeProvider.System)) == told.Task;
        Assert.Equal(reason, heard ? await told.Task : null);
    }
}
