/*
 * Builds the shared services in the order they depend on each other and puts the features in a
 * service container that can hand them this world. Features are created when first asked for, by
 * Start at the latest. Start takes them through three passes inside one turn, and Dispose shuts
 * turns off before it releases anything.
 */
using Microsoft.Extensions.DependencyInjection;
using Tarvimex.LocalServer.Hosting;
using Tarvimex.LocalServer.Web;

namespace Tarvimex.LocalServer.Core;

/// <summary>One running server: what its features share, and the features themselves.</summary>
public sealed class World : IDisposable
{
    private readonly ServiceProvider _features;

    public World(ServerOptions options, int preferredWebPort)
    {
        Clock = options.Clock;
        Random = options.RandomSeed is { } seed ? new Random(seed) : new Random();
        Content = new ServerContent(options.ContentFolder);
        Store = new Store(options.StoreFile);
        Turns = new Turns(Store, options.ReportError);
        Schedule = new Schedule(Clock, Turns);
        Players = Store.Table<Player>("players", nameof(Player.AccountId));
        // Sessions subscribes to Happenings at once, which works because property initializers run
        // before this constructor. It reads Game only when a connection closes, so Game can be set
        // later.
        Sessions = new Sessions(this);
        Network = new Network(this);
        Game = Network.Open("game");
        Web = new WebServer(Turns, preferredWebPort);

        var features = new ServiceCollection().AddSingleton(this);
        foreach (var feature in Features.All)
            features.AddSingleton(feature);
        _features = features.BuildServiceProvider();
    }

    public TimeProvider Clock { get; }

    /// <summary>The time as it travels: Unix milliseconds.</summary>
    public long Now => Clock.GetUtcNow().ToUnixTimeMilliseconds();

    /// <summary>Can be seeded, so never the source of a secret.</summary>
    public Random Random { get; }

    public ServerContent Content { get; }

    public Store Store { get; }

    public Turns Turns { get; }

    public Schedule Schedule { get; }

    public Happenings Happenings { get; } = new();

    public Table<Player> Players { get; }

    public Sessions Sessions { get; }

    public Network Network { get; }

    /// <summary>The game server's port.</summary>
    public Endpoint Game { get; }

    public WebServer Web { get; }

    public IEnumerable<Feature> AllFeatures => Features.All.Select(type => (Feature)_features.GetRequiredService(type));

    /// <summary>For two features that need each other, which their constructors cannot express.</summary>
    public T Get<T>() where T : Feature => _features.GetRequiredService<T>();

    /// <summary>
    /// As this is one turn, a failure in any pass rolls the store back and is rethrown. The passes
    /// are separate so that all calls are registered and all seeding is done before the first
    /// feature starts.
    /// </summary>
    public void Start() => Turns.Run(() =>
    {
        foreach (var feature in AllFeatures)
            feature.Register(Game.Calls);
        foreach (var feature in AllFeatures)
            Store.Once($"seed {feature.GetType().Name}", feature.Seed);
        foreach (var feature in AllFeatures)
            feature.Start();
    });

    public void Dispose()
    {
        // Waits for a turn running on another thread; after it, late timer work is skipped instead
        // of reaching a closed store.
        Turns.Stop();
        Web.Dispose();
        Network.Dispose();
        Schedule.Dispose();
        _features.Dispose();
        Store.Dispose();
    }
}
