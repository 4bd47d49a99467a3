using Tarvimex.Game.Menu.Ads;
using Tarvimex.Game.Menu.Ads.StandIns;
using Tarvimex.Game.Menu.Push;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player.SocialsLowLevel;
using Tarvimex.Game.Player.SocialsLowLevel.StandIns;

namespace Tarvimex.Game.App;

/// <summary>What the program is set up with before it starts.</summary>
public sealed record GameConfiguration
{
    /// <summary>Every run starts without an account and goes straight into a fight.</summary>
    public bool DemoVersion { get; init; }

    /// <summary>New players are sent into the tutorial fight.</summary>
    public bool Tutorial { get; init; } = true;

    public ConnectionConfigs ConnectionConfigs { get; init; } = new();

    /// <summary>What the server is told, and what the address lookup's URL ends with.</summary>
    public string Version { get; init; } = typeof(GameConfiguration).Assembly.GetName().Version!.ToString(3);

    /// <summary>The asset server's base address, without a closing slash.</summary>
    public string AssetsUrl { get; init; } = "";

    /// <summary>The game's page in the store: for a newer version, for ratings and for invited friends.</summary>
    public string? StoreUrl { get; init; }

    /// <summary>Where "contact us" writes to.</summary>
    public string SupportMail { get; init; } = "support@tarvimex.example";

    /// <summary>Where an expansion file is looked for when the server asks for a local install.</summary>
    public string? ExpansionFolder { get; init; }

    /// <summary>The link that the game was opened with, if any.</summary>
    public string? InvitationLink { get; init; }

    public IRewardedVideo RewardedVideo { get; init; } = new PlacardVideo();

    public ISurveyService Surveys { get; init; } = new OneQuestionSurvey();

    public ISocialNetwork SocialNetwork { get; init; } = new LocalSocialNetwork();

    public IGamesService GamesService { get; init; } = new LocalGamesService();

    public IPushPlatform Push { get; init; } = new LocalPush();
}
