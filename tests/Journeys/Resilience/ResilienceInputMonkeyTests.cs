/*
 * Opens one screen or one kind of fight question per theory case and lets a seeded Monkey play 300
 * actions on it. The Screens table gives both the case names and the steps that reach each screen,
 * so a new entry there is a new case. Its steps start from the main scene, with the same level,
 * gold and gems, and must end with the target on screen, since the random input begins one second
 * later.
 */
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Social.Chat;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>Random input on every main screen of the game raises no exception, and uses no missing text or picture.</summary>
public sealed class ResilienceInputMonkeyTests
{
    private const int Actions = 300;

    private static readonly Dictionary<string, Action<JourneyClient>> Screens = new()
    {
        ["main scene"] = _ => { },
        ["book"] = game => game.Tap(View(game).BookSlot),
        ["awards"] = game => game.Tap(View(game).Achievements),
        ["battles"] = game => game.Tap(View(game).Battles),
        ["academy"] = game => game.Tap(View(game).Academy),
        ["tops"] = game => game.Tap(View(game).Cups),
        ["settings"] = game => game.Tap(View(game).Settings),
        ["shop"] = game => game.OpenShop(),
        ["chat"] = game =>
        {
            game.Tap(View(game).Chat);
            game.Tap(game.WaitFor<ChatView>().Input);
        },
        ["clans"] = game =>
        {
            game.TapNamed("cups");
            game.TapKey("myClan");
        },
        ["daily tournament"] = game => game.OpenTournament(),
        ["daily round"] = game =>
        {
            game.OpenTournament();
            game.BeginDailyRound();
        },
        ["choice round"] = game => Fight(game, Ask.Text, game.WaitForChoice),
        ["picture round"] = game => Fight(game, Ask.Picture, game.WaitForChoice),
        ["sound round"] = game => Fight(game, Ask.Sound, game.WaitForChoice),
        ["number round"] = game => Fight(game, Ask.Number, game.WaitForNumber),
        ["map round"] = game => Fight(game, Ask.Map, game.WaitForMap),
    };

    public static TheoryData<string> Names => [.. Screens.Keys];

    [Theory]
    [MemberData(nameof(Names))]
    public void RandomInputRaisesNoException(string screen)
    {
        using var journey = new Journey($"ResilienceInputMonkey/{screen}");
        var game = journey.StartAtMainScene(player => (player.Level, player.Gold, player.Gems) = (12, 5000, 500));
        Screens[screen](game);
        game.Wait(1);

        // The seed is the length of the screen's name, so a case gets the same one on each run:
        // "book" and "shop" both play with 4. Renaming a screen can change its input.
        var monkey = new Monkey(game, seed: screen.Length);
        monkey.Play(Actions);
        // Random taps may have quit the app, and only one that still runs is given three more
        // seconds.
        if (!monkey.Game.App.HasQuit)
            monkey.Game.Wait(3);
        monkey.Game.Shot("after");
    }

    private static MainSceneView View(JourneyClient game) => game.App.Stage.Find<MainSceneView>()!;

    /// <summary>
    /// The question kind is queued before the duel starts, so that the round opened here asks it.
    /// </summary>
    private static void Fight(JourneyClient game, Ask sort, Action waitForQuestion)
    {
        game.Journey.Steering.Fights.AskNext(sort);
        game.StartDuel();
        game.OpenRound();
        waitForQuestion();
    }
}
