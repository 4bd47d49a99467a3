using System.Security.Cryptography.X509Certificates;
using Tarvimex.Game.App;
using Tarvimex.Game.App.Loading;
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.Player.Login;

namespace Tarvimex.Tests.Driver;

/// <summary>How a journey's client starts: by default installed, in English, without an account or tutorials.</summary>
public sealed record JourneyOptions
{
    /// <summary>The client has this account's id stored, so it signs in at once.</summary>
    public SeededAccount? Account { get; init; }

    /// <summary>False starts on an empty data folder.</summary>
    public bool Installed { get; init; } = true;

    /// <summary>The stored language; without one the device's counts.</summary>
    public Language? Language { get; init; }

    public (int Width, int Height) Screen { get; init; } = (1280, 720);

    /// <summary>
    /// Times the work within a drawn frame. By default it is the journey's own clock, so that pictures do not depend on the
    /// machine's pace; a host that shows real frames gives the real one.
    /// </summary>
    public TimeProvider? WorkClock { get; init; }

    public bool Tutorials { get; init; }

    /// <summary>Replaces the table's chance, so that the letter does not turn up in the middle of other journeys.</summary>
    public float InviteFriendProbability { get; init; }

    public FakeDevice Device { get; init; } = new();

    /// <summary>The roots that servers' certificates must lead to, in place of the system's.</summary>
    public X509Certificate2Collection? TrustedRoots { get; init; }

    /// <summary>Where set, the only host names that resolve: no name server is asked.</summary>
    public IReadOnlyDictionary<string, System.Net.IPAddress>? Names { get; init; }

    /// <summary>Changes the configuration, which already names the journey's server.</summary>
    public Func<GameConfiguration, GameConfiguration> Configure { get; init; } = configuration => configuration;

    internal void Prepare(string dataFolder)
    {
        Directory.CreateDirectory(dataFolder);
        var settings = new SettingsStore(Path.Combine(dataFolder, "settings.json"));
        if (Installed)
        {
            InstalledContent.PutInto(dataFolder);
            settings.SetString(AssetBundlesCheck.VersionSetting, InstalledContent.Version);
        }

        if (Account is not null)
            settings.SetString(LoginComponent.ObjectIdSetting, Account.Id);
        if (Language is { } language)
            settings.SetInt("lang", (int)language);
    }

    internal Application CreateApplication(string dataFolder, TimeProvider clock, int seed)
    {
        var application = new Application(new Platform
        {
            DataFolder = dataFolder,
            StreamingFolder = Repository.Streaming,
            Device = Device,
            Clock = clock,
            WorkClock = WorkClock ?? clock,
            Sockets = new TrackedSockets { TrustedRoots = TrustedRoots, Names = Names },
            Random = new Random(seed),
        });
        application.Stage.Resize(Screen.Width, Screen.Height);
        return application;
    }
}
