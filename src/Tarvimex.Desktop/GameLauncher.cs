using System.Runtime.ExceptionServices;
using Tarvimex.Desktop.Services;
using Tarvimex.Desktop.Window;
using Tarvimex.Game.App;
using Tarvimex.Game.Look;
using Tarvimex.LocalServer.Hosting;
using Tarvimex.LocalServer.Storage;

namespace Tarvimex.Desktop;

/// <summary>Puts the window, the local server and the game together, and runs them until the player quits.</summary>
internal static class GameLauncher
{
    public static void Play(Options options)
    {
        using var sdl = new Sdl();
        using var log = new LogFile(options.ProfileFolder, "log.txt");
        using var window = new GameWindow(Title(options), options.Renderer);
        if (window.OpenGLRefusal is { } refusal)
            Console.Error.WriteLine(refusal);
        var unreadableStores = new UnreadableStoreRelay();
        ServerHost? localServer = null;
        if (options.Server is null && (localServer = StartLocalServer(options, log, window, unreadableStores)) is null)
            return;

        using var server = localServer;
        using var application = OpenWithRoom(options, log, window);
        if (application is null)
            return;

        var game = new GameController(Configure(options, localServer));
        window.SetIcon(Art.Get("appIcon")!);
        unreadableStores.HandTo(application, game);
        var screen = ScreenOf(window, application, options);
        using var signals = new StopSignals(WindowEvents.RequestQuit);
        game.Start();
        using var sound = new SoundDevice(application.State<AudioMixer>());
        new FrameLoop(window, screen, application).Run();
    }

    /// <returns>None if the player quit rather than try again.</returns>
    private static ServerHost? StartLocalServer(Options options, LogFile log, GameWindow window, UnreadableStoreRelay unreadableStores)
    {
        while (true)
        {
            StoreUnavailableException unavailable;
            try
            {
                return LocalServerLauncher.JoinOrStart(options, log, unreadableStores.Add);
            }
            catch (StoreUnavailableException e)
            {
                unavailable = e;
            }

            var folder = Path.GetDirectoryName(unavailable.File)!;
            if (!Tell(options, log, window, (game, tryAgain) =>
                {
                    if (unavailable.DiskFull)
                        game.StartWithoutRoom(folder, tryAgain);
                    else
                        game.StartWithoutWorld(unavailable.File, tryAgain);
                }))
                return null;
        }
    }

    /// <summary>The profile's application, once its folder could be made.</summary>
    /// <returns>None if the player quit rather than free some room for it.</returns>
    /// <exception cref="IOException">The folder cannot be made for another reason than a full disk.</exception>
    private static Application? OpenWithRoom(Options options, LogFile log, GameWindow window)
    {
        while (true)
        {
            var application = Open(options, log);
            if (application.DataFolderRefusal is not { } refusal)
                return application;

            application.Dispose();
            if (!DiskErrors.IsFull(refusal))
                ExceptionDispatchInfo.Throw(refusal);

            Console.Error.WriteLine($"The disk that holds {options.ProfileFolder} is full, so the game cannot keep its files there.");
            if (!Tell(options, log, window, (game, tryAgain) => game.StartWithoutRoom(options.ProfileFolder, tryAgain)))
                return null;
        }
    }

    /// <summary>Runs a game that only tells the player why it cannot start, until they quit or ask to try again.</summary>
    /// <returns>Whether the player wants to try again.</returns>
    private static bool Tell(Options options, LogFile log, GameWindow window, Action<GameController, Action> startWithout)
    {
        using var application = Open(options, log);
        var game = new GameController(Configure(options, localServer: null));
        window.SetIcon(Art.Get("appIcon")!);
        var tryAgain = false;
        using var signals = new StopSignals(WindowEvents.RequestQuit);
        startWithout(game, () =>
        {
            tryAgain = true;
            application.Quit();
        });
        new FrameLoop(window, ScreenOf(window, application, options), application).Run();
        return tryAgain;
    }

    private static ScreenMode ScreenOf(GameWindow window, Application application, Options options)
    {
        var screen = new ScreenMode(window, application.Settings);
        screen.Apply(options.FullScreen);
        return screen;
    }

    /// <summary>Two profiles' windows are told apart by the name of the one that is not the usual.</summary>
    private static string Title(Options options) => options.Profile == Options.UsualProfile ? "Tarvimex" : $"Tarvimex — {options.Profile}";

    private static Application Open(Options options, LogFile log)
    {
        var application = new Application(new Platform
        {
            DataFolder = options.ProfileFolder,
            StreamingFolder = Path.Combine(Options.FindContent(), "streaming"),
            Device = new DesktopDevice(options.Profile),
            IsDevelopmentBuild = options.Verbose,
        });

        ConsoleLog.Attach(application.Log, log, Console.Error);
        if (application.Settings.SetAsideAs is { } unreadable)
            Console.Error.WriteLine($"The settings could not be read; the file is kept as {unreadable}.");
        return application;
    }

    /// <param name="localServer">None for another server, or where the local one could not start and nothing connects.</param>
    private static GameConfiguration Configure(Options options, ServerHost? localServer)
    {
        if (localServer is null && options.Server is null)
            return new GameConfiguration { DemoVersion = options.Demo };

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
