using Tarvimex.Tests.Desktop;

namespace Tarvimex.Bench;

/// <summary>How long the real program takes from its start until a scene has been loaded, as its log tells.</summary>
internal static class StartFigures
{
    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    public static void Measure(VirtualDisplay display, Report report)
    {
        using var fresh = new TempFolder();
        report.AtMost("first start to the login scene", SecondsUntil("Login", display, fresh), 6, "s");

        // The profile is installed now; an account on its server makes it a returning player's.
        using (var server = new TestServer(data: fresh["server"]))
            new SettingsStore(fresh["profiles/default/settings.json"]).SetString("objectId", server.AddAccount().Id);
        report.AtMost("start to the main scene, installed", SecondsUntil("Main Scene", display, fresh), 2.5, "s");
    }

    private static double SecondsUntil(string scene, VirtualDisplay display, TempFolder data)
    {
        var start = TimeProvider.System.GetTimestamp();
        using var game = display.Start("dotnet", Repository.Program, "--data", data.Path, "--renderer", "cpu", "--verbose");
        using var patience = new CancellationTokenSource(Patience);
        using var givingUp = patience.Token.Register(game.Kill);

        string? line;
        do
            line = game.StandardError.ReadLine();
        while (line is not null && line != $"Scene loaded: {scene}");

        var seconds = TimeProvider.System.GetElapsedTime(start).TotalSeconds;
        game.Kill();
        game.WaitForExit();
        return line is null ? double.PositiveInfinity : seconds;
    }
}
