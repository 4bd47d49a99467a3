using System.Collections.Concurrent;
using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Menu.Ads.StandIns;

namespace Tarvimex.Tests.Driver;

/// <summary>One running game of a <see cref="Journey"/>. Stepping it steps the others too.</summary>
public sealed class JourneyClient : ScreenDriver
{
    private readonly JourneyOptions _options;
    private readonly ConcurrentQueue<string> _logged = new();

    internal JourneyClient(Journey journey, JourneyOptions options, Application app, string pictures)
        : base(app, pictures, journey.RunFrame)
    {
        (Journey, _options) = (journey, options);
        app.Log.Written += entry => _logged.Enqueue(entry.Message);
        Game = new GameController(options.Configure(new GameConfiguration
        {
            Tutorial = options.Tutorials,
            ConnectionConfigs = new() { GetServerURL = journey.Server.Host.LookupUrl },
            AssetsUrl = journey.Server.Host.AssetsUrl,
            StoreUrl = journey.Server.World.Web.UrlOf("/pages/store"),
            RewardedVideo = Video,
            Surveys = Survey,
        }));
        var buildMainScene = SceneCatalog.Instance[KVScene.MainScene];
        SceneCatalog.Instance[KVScene.MainScene] = () =>
        {
            AdditionalNumbersInfo.Numbers.InviteFriendProbability = options.InviteFriendProbability;
            return buildMainScene();
        };
        Game.Start();
    }

    public Journey Journey { get; }

    public GameController Game { get; }

    public FakeDevice Device => _options.Device;

    public PlacardVideo Video { get; } = new();

    public OneQuestionSurvey Survey { get; } = new();

    public IReadOnlyCollection<string> Logged => _logged;

    internal TrackedSockets Sockets => (TrackedSockets)App.Platform.Sockets;

    /// <summary>Whether that scene is on screen, with the curtain fully up.</summary>
    public bool IsIn(KVScene scene)
    {
        App.MakeCurrent();
        return App.Stage.Scene.Name == scene.Name() && LevelChanger.Instance.IsUp;
    }

    public void WaitForScene(KVScene scene, double seconds = DefaultPatience) =>
        WaitUntil(() => IsIn(scene), seconds, $"in the scene \"{scene.Name()}\"");

    /// <summary>Waits for the end of the loading sequence that is under way.</summary>
    public void WaitUntilLoaded(double seconds = DefaultPatience) => WaitUntil(() => !Game.IsLoading, seconds, "loaded");

    /// <summary>Until <see cref="Restore"/>, time passes for the server and the connections but not for this game's frames.</summary>
    public void Minimise() => SetPaused(true);

    public void Restore() => SetPaused(false);

    /// <summary>Drops what was noted for tests to look at, which would pass for a leak.</summary>
    public void ForgetHistory()
    {
        _logged.Clear();
        Sounds.Clear();
        Journey.Steering.ForgetCalls();
    }

    /// <summary>Ends the program as closing its window does.</summary>
    public void Close() => Journey.Close(this);

    /// <summary>Closes this game and starts it again on the same data folder and device.</summary>
    public JourneyClient Restart()
    {
        Close();
        return Journey.Launch(_options, App.Platform.DataFolder);
    }

    private void SetPaused(bool paused)
    {
        App.SetPaused(paused);
        Step();
    }
}
