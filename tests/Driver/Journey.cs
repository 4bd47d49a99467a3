using System.Runtime.CompilerServices;
using SkiaSharp;
using Xunit.Sdk;

namespace Tarvimex.Tests.Driver;

/// <summary>
/// Real clients and a real local server on real sockets, all on one clock. Nothing is stepped while a packet, a download or a
/// connection attempt is under way, so a journey runs the same however busy the machine is.
/// </summary>
public sealed class Journey : IDisposable
{
    private const int PoolThreads = 64;

    private static readonly TimeSpan LongestRealWait = TimeSpan.FromMinutes(1);

    private readonly string _name;
    private readonly TempFolder _folder = new();
    private readonly List<JourneyClient> _clients = [];
    private readonly Dictionary<Application, SKSurface> _screens = [];
    private int _starts;

    /// <param name="name">Names the folder of its pictures.</param>
    /// <param name="serverAhead">How far the server's clock is ahead of the clients'.</param>
    public Journey([CallerMemberName] string name = "", int seed = 1, TimeSpan serverAhead = default)
    {
        // Journeys hold pool threads while they wait for the server, which runs on the pool too.
        ThreadPool.SetMinThreads(PoolThreads, PoolThreads);
        _name = name;
        Server = new TestServer(Clock, seed, serverAhead);
        RunStep = Step;
    }

    public SteppedClock Clock { get; } = new();

    public TestServer Server { get; }

    /// <summary>Runs one step of one client. The benchmark draws and times it too.</summary>
    public Action<Application> RunStep { get; init; }

    /// <summary>
    /// Whether every step of every client is drawn, as a player's window draws it, so that what frames leave of their time
    /// is given out as it is in play; a journey that checks how a window, a list or a scene appears asks for it.
    /// </summary>
    public bool DrawsFrames { get; init; }

    public Steering Steering => Server.Steering;

    /// <summary>Whether its clients judge what crowds the screen: see <see cref="ScreenDriver.JudgesLayout"/>.</summary>
    public bool JudgesLayout { get; init; } = true;

    /// <summary>
    /// Where to lay out the pictures of its first client side by side as it ends. A journey that writes one starts on an empty
    /// folder, so that no picture of an earlier run stands among its own.
    /// </summary>
    public string? Sheet
    {
        get;
        init
        {
            field = value;
            if (value is not null && Directory.Exists(Pictures))
                Directory.Delete(Pictures, recursive: true);
        }
    }

    private string Pictures => Path.GetDirectoryName(Repository.Screen(_name, "sheet"))!;

    /// <summary>The data folder that <see cref="Start"/> gives its next client.</summary>
    public string NextDataFolder => _folder[$"client{_starts + 1}"];

    /// <summary>Starts a client on a data folder of its own. No frame has run when this returns.</summary>
    public JourneyClient Start(JourneyOptions? options = null)
    {
        options ??= new JourneyOptions();
        var dataFolder = NextDataFolder;
        options.Prepare(dataFolder);
        return Launch(options, dataFolder);
    }

    public void Dispose()
    {
        foreach (var client in _clients)
            client.App.Dispose();
        foreach (var screen in _screens.Values)
            screen.Dispose();
        _folder.Dispose();
        Server.Dispose();
        if (Sheet is not null)
            ContactSheet.Write(Pictures, Sheet);
    }

    internal JourneyClient Launch(JourneyOptions options, string dataFolder)
    {
        var pictures = ++_starts == 1 ? _name : Path.Combine(_name, $"start{_starts}");
        var client = new JourneyClient(this, options, options.CreateApplication(dataFolder, Clock, seed: _starts), pictures)
        {
            JudgesLayout = JudgesLayout,
        };
        _clients.Add(client);
        return client;
    }

    internal void Close(JourneyClient client)
    {
        client.App.Dispose();
        Settle();
        _clients.Remove(client);
    }

    internal void RunFrame()
    {
        // Settling after every timer and every client keeps the order in which the server hears them fixed.
        Settle();
        Clock.Advance(Time.Step, afterEachTimer: Settle);
        foreach (var client in _clients.Where(client => client.App is { IsPaused: false, HasQuit: false }))
        {
            RunStep(client.App);
            Settle();
        }

        Server.ThrowIfFaulted();
        foreach (var client in _clients)
            client.ThrowIfTroubled();
    }

    private void Step(Application application)
    {
        application.Step();
        if (!DrawsFrames)
            return;

        var size = application.Stage.ScreenSize;
        if (!_screens.TryGetValue(application, out var screen) || screen.Canvas.DeviceClipBounds.Size != new SKSizeI((int)size.X, (int)size.Y))
        {
            screen?.Dispose();
            screen = _screens[application] = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        }

        application.Stage.Draw(screen.Canvas);
    }

    private void Settle()
    {
        if (!IsQuiet() && !SpinWait.SpinUntil(IsQuiet, LongestRealWait))
            throw new XunitException($"The wire never fell quiet. The server sees: {string.Join(", ", Steering.Traffic())}");
    }

    // Background work goes first, as it opens connections.
    private bool IsQuiet()
    {
        if (!_clients.TrueForAll(client => client.App.Background.IsIdle))
            return false;

        var traffic = Steering.Traffic();
        return _clients.TrueForAll(client => client.Sockets.IsQuiet(traffic));
    }
}
