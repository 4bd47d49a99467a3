/*
 * Drives the shared UI toolkit on a test screen, in English and Ukrainian: dialogs, then toasts
 * with a scene change, then a long list with the widgets around it. Each test opens its own
 * TestScreen in a using declaration, builds controls, and acts through the screen's driver, taking
 * pictures as it goes. Callbacks append to local lists that the closing asserts compare in order,
 * so the sequence of steps is itself under test. Tap looks for shown text, TapKey for a text key
 * and TapNamed for a node's name.
 */
using Tarvimex.Game.App.Credits;
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Look;
using Tarvimex.Game.Player;

namespace Tarvimex.Tests.Journeys.Toolkit;

public sealed class ToolkitJourneys
{
    private static DialogBoxImage Gem(float side) => new(Art.Get("gemGlow"), new Vector2(side));

    /// <summary>
    /// Shows ten dialogs one after another and answers each. The two closing asserts are a
    /// transcript of the whole run, so adding, removing or moving a dialog means changing them too.
    /// </summary>
    [Theory]
    [InlineData(Language.English, "Marlow")]
    [InlineData(Language.Ukrainian, "Ґанна-Євгенія")]
    public void DialogsInEachForm(Language language, string name)
    {
        using var screen = new TestScreen($"Toolkit-dialogs-{language.ToLangString()}", language);
        var (player, happened) = (screen.Driver, new List<string>());
        var (title, question) = (Texts.Get("notification"), Texts.Get("confirmQuit"));
        var yes = new DialogBoxButton(Texts.Get("yes"), () => happened.Add("yes"));
        var no = new DialogBoxButton(Texts.Get("no"), () => happened.Add("no"), DialogBoxButtonColor.Red);
        var pay = new DialogBoxButton("120", () => happened.Add("paid"), HasMoneyIcon: true, Currency: Currency.Gems);

        Answer(DialogBox.Create(title, question, () => happened.Add("closed")), "plain", () => player.Tap("OK"));
        Answer(DialogBox.Create(title, question, yes, no, closeButton: true), "two-buttons", () => player.TapKey("no"));
        Answer(DialogBox.Create(title, "50 xGold + 3 xGems = 1 xGems", pay, no, false), "money", () => player.Tap("120"));
        Answer(DialogBox.Create(title, question, yes, Gem(220), true, () => happened.Add("closed")), "picture", Close);

        // Sixty copies of the question make a text too long to fit, yet the panel is expected to
        // be exactly 800 high.
        var lengthy = DialogBox.Create(title, string.Join(" ", Enumerable.Repeat(question, 60)), yes, closeButton: false)!;
        lengthy.AddExtraPlace();
        Assert.Equal(800, lengthy.Panel.Height);
        Answer(lengthy, "scrolling", Close);

        Ask(InputFieldType.NewName, DialogBox.Create(title, name, yes, no, true)!, name + "\n12345678901234567890");
        Ask(InputFieldType.Report, DialogBox.Create(title, name, yes, true)!, $"{name}\n{question}");
        Ask(InputFieldType.LinkCode, DialogBox.Create(title, question, yes, Gem(200), true)!, "12 a-34");

        var reborn = DialogBox.Create(title, question, pay, Gem(320), closeButton: true)!;
        reborn.SetUpAsRebornDialog();
        reborn.ForceToFirstButton();
        player.Wait(1);
        Answer(reborn, "reborn", () => player.Tap("120"));

        var invitation = DialogBox.Create(title, question, yes, new DialogBoxImage(Art.Get("inviteFriends"), new(250)), true)!;
        invitation.SetUpAsInviteFriendDialog();
        Answer(invitation, "invitation", () => player.TapKey("yes"));

        // A new name has its line break turned into a space and is cut at 21 characters: Marlow
        // becomes "Marlow 12345678901234", while the 13-letter Ukrainian name leaves room for only
        // seven digits.
        var shortName = $"{name} 12345678901234567890"[..21];
        // OK on the plain dialog records nothing, so the list starts with the second dialog's
        // "no". An input dialog runs its button's action before handing over the text, hence "yes"
        // ahead of each typed value. A report keeps its line break; the link code keeps only
        // digits, so "12 a-34" arrives as "1234".
        Assert.Equal(["no", "paid", "closed", "yes", shortName, "yes", $"{name}\n{question}", "yes", "1234", "paid", "yes"], happened);
        // One click for each of the ten dialogs, whether closed by OK, by a button or by the close
        // control.
        Assert.Equal(Enumerable.Repeat("click", 10), player.Sounds);

        void Close() => player.TapNamed("close");

        void Ask(InputFieldType type, DialogBox dialog, string typed)
        {
            dialog.SetUpWithInputField(type, happened.Add);
            player.Type(typed);
            Answer(dialog, $"input-{type}", () => player.TapKey("yes"));
        }

        // Waiting for the dialog to be destroyed keeps the next one from being created while this
        // one is still up.
        void Answer(DialogBox? dialog, string shot, Action choose)
        {
            player.Wait(0.5);
            player.Shot(shot);
            choose();
            player.WaitUntil(() => dialog!.IsDestroyed);
        }
    }

    [Theory]
    [InlineData(Language.English)]
    [InlineData(Language.Ukrainian)]
    public void ToastsStackAndFadeAndScenesChangeBehindACurtain(Language language)
    {
        using var screen = new TestScreen($"Toolkit-scenes-{language.ToLangString()}", language);
        var player = screen.Driver;
        screen.Scene.Add(Ui.Button("yes", Theme.Green).At(0, -300)).Clicked += () => QuickNotificationManager.Positive("creditsThanks");
        screen.Scene.Add(Ui.Button("no", Theme.Red).At(0, -420)).Clicked += () => SceneLoader.LoadScene(KVScene.Credits);

        player.TapKey("yes");
        QuickNotificationManager.Negative("confirmQuit");
        var newest = QuickNotificationManager.CreateQuickNotification(Texts.Get("back"), OurColors.QuickNotificationNeutral, 3)!;
        player.Shot("toasts");
        // The newest toast sits at 0 and each older one is pushed up by one toast height, so the
        // first of three stands at twice that height.
        Assert.Equal([2 * newest.Height, newest.Height, 0], player.Visible<QuickNotification>().Select(toast => toast.Y));
        player.Wait(2.5);
        Assert.Equal([newest], player.Visible<QuickNotification>());

        player.TapKey("no");
        player.Wait(0.1);
        player.Shot("fading");
        // In the middle of the fade the scene's last child must already refuse taps, though the
        // credits have not arrived.
        Assert.False(player.CanTap(screen.Scene.Children[^1]));
        player.WaitFor<CreditsSceneController>();
        Assert.True(newest.IsDestroyed);
        player.Wait(9);
        player.Shot("credits");
    }

    [Theory]
    [InlineData(Language.English, "Player")]
    [InlineData(Language.Ukrainian, "Гравчиня")]
    public void TenThousandRowsShareAHandfulOfCells(Language language, string word)
    {
        using var screen = new TestScreen($"Toolkit-list-{language.ToLangString()}", language);
        var (player, scroll, tapped) = (screen.Driver, new SmoothScroll(), new List<string>());
        var tabs = new WindowHeader("creditsIcons", "creditsMap", "creditsLibraries");
        tabs.Tabs[2].Badge.SetCount(3);
        // Tabs 0, 1 and 2 go to positions 0, 5000 and 10,000. The last is one past the final row
        // index, 9999, and must still bring that row into view.
        tabs.OnTabChanged += tab => scroll.ScrollToPosition(tab * 5000);
        screen.Scene.Containing(
            new TileButton("goldGlow", "back").At(Anchor.Left, Theme.Margin).Set(tile => tile.Badge.SetCount(2)),
            new Counter("gemGlow").At(Anchor.TopRight, -Theme.Margin, -Theme.Margin).Set(counter => counter.Value.Text = "45"),
            new ProgressBar(Theme.Green) { Value = 0.8f }.At(Anchor.BottomLeft, Theme.Margin, Theme.Margin),
            new Switch { IsOn = true }.At(Anchor.Right, -Theme.Margin),
            Ui.Window(tabs, 1240, 860, scroll));
        _ = new NameList(scroll, tapped.Add) { Offset = 16, Items = [.. Enumerable.Range(0, 10_000).Select(n => $"{word} {n}")] };
        // The cells are remembered before any scrolling, so the last assert can show that the same
        // nodes served rows 0, 5002 and 9999.
        var cells = scroll.Content.Children.ToHashSet();
        player.Shot("top");

        // The drag itself covers 500, from -300 to 200, so an offset beyond 1000 needs movement
        // after the release.
        player.Drag(new Vector2(0, -300), new Vector2(0, 200), flick: true);
        player.WaitUntil(() => scroll.Velocity == 0);
        Assert.True(scroll.Offset > 1000, "A flick keeps the list moving.");
        player.Wheel(Vector2.Zero, 100);
        player.Tap($"{word} 0");

        player.TapKey("creditsMap");
        player.Tap($"{word} 5002");
        player.TapKey("creditsLibraries");
        player.Tap($"{word} 9999");
        player.Shot("end");

        Assert.Equal([$"{word} 0", $"{word} 5002", $"{word} 9999"], tapped);
        Assert.InRange(cells.Count, 6, 7);
        Assert.True(cells.SetEquals(scroll.Content.Children));
    }
}
