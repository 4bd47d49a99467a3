/*
 * Sends a quick tap to eight kinds of button and checks that each one reacts. The theory gets just
 * the name of a kind and looks up its pair of functions in a table: one finds the button, opening
 * a window first where needed, and the other tells whether the tap was heeded. After the tap the
 * second is polled for up to three seconds.
 */
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Look;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Play;
using Tarvimex.Game.Progression.Books;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Tests.Journeys.Input;

/// <summary>A touchpad's tap brings the press and the release in one step, and every kind of button must take it.</summary>
public sealed class InputQuickTapTests
{
    /// <summary>
    /// Find runs once before the tap and may itself tap its way to the button. Heeded is polled
    /// after it, so it has to be false beforehand, or the row would pass without the tap doing
    /// anything.
    /// </summary>
    private static readonly Dictionary<string, (Func<JourneyClient, Node> Find, Func<JourneyClient, bool> Heeded)> Buttons = new()
    {
        ["action button"] = (game => View(game).Play, game => game.Visible<PlayMatchWindowController>().Any()),
        ["tile"] = (game => View(game).Shop, _ => SceneLoader.CurrentScene == KVScene.Shop),
        ["counter"] = (game => View(game).Gems, _ => SceneLoader.CurrentScene == KVScene.Shop),
        ["round button"] = (game => View(game).Settings, game => game.Visible<Switch>().Any()),
        ["plain button"] = (game => Await<Node>(game, node => node.Name == "avatar"), game => game.Visible<BookController>().Any()),
        ["switch"] = (OpenSettingsForMusic, _ => !MusicManager.Instance.IsMusicEnabled()),
        ["tab"] = (OpenCupsForTab, game => game.Visible<WindowTab>().Single(tab => tab.Caption.Text == game.Localized("friends")).IsSelected),
        ["list row"] = (OpenCupsForRow, game => game.Visible<VariantsBox>().Any()),
    };

    /// <summary>
    /// Taken from the table's keys, so a new entry there becomes a test case without further
    /// changes.
    /// </summary>
    public static TheoryData<string> Kinds => [.. Buttons.Keys];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ATapWithinOneStepIsAClick(string kind)
    {
        using var journey = new Journey($"InputQuickTap/{kind}");
        var game = journey.StartAtMainScene();
        var (find, heeded) = Buttons[kind];

        game.QuickTap(find(game));
        game.WaitUntil(() => heeded(game), seconds: 3, what: $"the {kind} heeded a quick tap");
    }

    /// <summary>
    /// Waits until some visible T fits, then queries again and returns the last that fits, so with
    /// several matches the later one is used.
    /// </summary>
    private static T Await<T>(JourneyClient game, Func<T, bool> wanted) where T : class
    {
        game.WaitUntil(() => game.Visible<T>().Any(wanted), what: $"showing the {typeof(T).Name}");
        return game.Visible<T>().Last(wanted);
    }

    private static MainSceneView View(JourneyClient game) => game.WaitFor<MainSceneView>();

    private static Node OpenSettingsForMusic(JourneyClient game)
    {
        game.Tap(View(game).Settings);
        // The "switch" row takes music being off as proof of the tap, so it has to be on at this
        // point.
        Assert.True(MusicManager.Instance.IsMusicEnabled());
        return Await<Switch>(game, toggle => toggle.Name == "music");
    }

    private static Node OpenCupsForTab(JourneyClient game)
    {
        game.Tap(View(game).Cups);
        return Await<WindowTab>(game, tab => tab.Caption.Text == game.Localized("friends"));
    }

    private static Node OpenCupsForRow(JourneyClient game)
    {
        game.Tap(View(game).Cups);
        game.TapKey("cupsTabPlayers");
        // Being visible is not enough for a row: the wait goes on until one can really be tapped.
        return Await<PlayerListItem>(game, row => game.CanTap(row));
    }
}
