using Tarvimex.Tests.Desktop;

namespace Tarvimex.Bench;

/// <summary>How long the real program takes from its start until a scene has been loaded, as its log tells.</summary>
internal static class StartFigures
{
    private const int Starts = 3;

    private static readonly TimeSpan Patience = TimeSpan.FromMinutes(1);

    /// <summary>The middle one of a few starts of each kind, each first start on a data folder of its own.</summary>
    public static void Measure(VirtualDisplay display, Report report)
    {
        var (first, installed) = (new List<double>(), new List<double>());
        for (var start = 0; start < Starts; start++)
        {
            using var fresh = new TempFolder();
            first.Add(SecondsUntil("Login", display, fresh));

            // The profile is installed now; an account on its server makes it a returning player's.
            using (var server = new TestServer(data: fresh["server"]))
                new SettingsStore(fresh["profiles/default/settings.json"]).SetString("objectId", server.AddAccount().Id);
            installed.Add(SecondsUntil("Main Scene", display, fresh));
        }

        report.AtMost("first start to the login scene", Middle(first), 6, "s");
        report.AtMost("start to the main scene, installed", Middle(installed), 2.5, "s");
    }

    private static double Middle(List<double> seconds) => seconds.Order().ElementAt(seconds.Count / 2);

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
