using Tarvimex.Desktop.Services;
using Tarvimex.Desktop.Window;
using Tarvimex.Game.App;
using Tarvimex.Game.Look;
using Tarvimex.LocalServer.Hosting;

namespace Tarvimex.Desktop;

/// <summary>Puts the window, the local server and the game together, and runs them until the player quits.</summary>
internal static class GameLauncher
{
    public static void Play(Options options)
    {
        using var sdl = new Sdl();
        using var window = new GameWindow("Tarvimex", options.Renderer);
        var unreadableStores = new UnreadableStoreRelay();
        using var localServer = options.Server is null ? LocalServerLauncher.JoinOrStart(options, unreadableStores.Add) : null;
        using var application = new Application(new Platform
        {
            DataFolder = options.ProfileFolder,
            StreamingFolder = Path.Combine(Options.FindContent(), "streaming"),
            Device = new DesktopDevice(options.Profile),
            IsDevelopmentBuild = options.Verbose,
        });

        ConsoleLog.Attach(application.Log);
        if (application.Settings.SetAsideAs is { } unreadable)
            Console.Error.WriteLine($"The settings could not be read; the file is kept as {unreadable}.");

        var game = new GameController(Configure(options, localServer));
        unreadableStores.HandTo(application, game);
        window.SetIcon(Art.Get("appIcon")!);
        var screen = new ScreenMode(window, application.Settings);
        screen.Apply(options.FullScreen);
        using var signals = new StopSignals(WindowEvents.RequestQuit);
        game.Start();
        using var sound = new SoundDevice(application.State<AudioMixer>());
        new FrameLoop(window, screen, application).Run();
    }

    private static GameConfiguration Configure(Options options, ServerHost? localServer)
    {
        var lookup = localServer?.LookupUrl ?? options.Server!.ToString();
        return new GameConfiguration
        {
            DemoVersion = options.Demo,
            ConnectionConfigs = new() { GetServerURL = lookup },
            AssetsUrl = localServer?.AssetsUrl ?? (options.Assets?.Uri ?? new Uri(new Uri(lookup), "/assets")).AbsoluteUri.TrimEnd('/'),
            StoreUrl = new Uri(new Uri(lookup), "/pages/store").AbsoluteUri,
            ExpansionFolder = options.DataFolder,
            InvitationLink = options.Invitation?.ToString(),
        };
    }
}
