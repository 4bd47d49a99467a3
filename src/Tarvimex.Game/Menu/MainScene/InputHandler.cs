/*
 * Connects the main scene's buttons to their actions in the constructor. Shop buttons store the
 * wanted page in GameController and load the shop scene; most others open a window by name through
 * Show, which remembers it in _createdWindows and reopens it while it still exists. ShowOnce is
 * for windows that must not take input while they appear, and does nothing if the window is still
 * there. ConnectChat wires the chat, whose view is added to the scene at once.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Competition.BattleLog;
using Tarvimex.Game.Menu.Settings;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Menu.Windows;
using Tarvimex.Game.Progression.Books;
using Tarvimex.Game.Progression.Shop;
using Tarvimex.Game.Social.Chat;

namespace Tarvimex.Game.Menu.MainScene;

/// <summary>What the main scene's buttons do.</summary>
public sealed class InputHandler
{
    private readonly MainSceneController _main;
    private readonly Dictionary<string, MenuWindow> _createdWindows = [];

    public InputHandler(MainSceneController main)
    {
        _main = main;
        main.View.Cups.Clicked += ShowCups;
        main.View.Settings.Clicked += ShowSettings;
        main.View.Energy.Clicked += EnergyOffer.CheckEnegy;
        main.View.Achievements.Clicked += ShowAchievements;
        main.View.Academy.Clicked += ShowStudies;
        main.View.Battles.Clicked += ShowBattlesLog;
        main.View.Shop.Clicked += GoShopping;
        main.View.Gold.Clicked += GoShoppingGems;
        main.View.Gems.Clicked += GoShoppingGems;
        main.View.HelpButton.Button.Clicked += Tutorial;
        main.View.BookSlot.Clicked += ShowBook;
        main.View.Sapion.Interacted += OpenBookThroughSapionInteraction;
        ConnectChat(main.View.PlaceForChat.Add(new ChatView()));
    }

    public static void GoShopping() => OpenShop(ShopType.Common);

    public static void GoShoppingGems() => OpenShop(ShopType.Gems);

    /// <summary>
    /// Static, so that EnergyOffer can call it without holding an InputHandler.
    /// </summary>
    public static void GoShoppingEnergy() => OpenShop(ShopType.Energy);

    public void ShowCups() => ShowOnce("Cups Window");

    public void ShowBook()
    {
        // The tutorial learns of the tap even when the window already exists and ShowOnce does
        // nothing.
        _main.TutorialController.SapionTapped();
        ShowOnce(BookController.TemplateName);
    }

    public void ShowSettings() => Show(SettingsInputHandler.TemplateName);

    public void ShowBattlesLog()
    {
        Show(BattlesLogController.TemplateName);
        Analytics.Report("MainBattlesLog");
    }

    public void ShowAchievements()
    {
        Show("Achievements Window");
        var hasNews = GameController.Instance.MyPlayerContext.AchievementsNotificationNumber > 0;
        Analytics.Report("MainAchievments", ("Notification", hasNews));
    }

    public void ShowStudies()
    {
        Show("Study Window");
        Analytics.Report("MainAcademy");
    }

    public void ShowBlacklist() => Show(BlacklistWindowController.TemplateName);

    public void Tutorial() => Show(TutorialWindow.TemplateName);

    private static void OpenShop(ShopType page)
    {
        // Has to be set before the scene loads, as LoadScene is not told the page.
        GameController.Instance.ShopTypeToOpen = page;
        SceneLoader.LoadScene(KVScene.Shop);
    }

    private void OpenBookThroughSapionInteraction()
    {
        // BookSlot leads straight to ShowBook; this way in plays the click sound itself.
        MusicManager.Instance.Click();
        ShowBook();
    }

    /// <summary>For a window that must not be used before it has popped in.</summary>
    private void ShowOnce(string name)
    {
        // The callback must run after Show has returned: it finds the window in _createdWindows,
        // which is filled only then, and it must come after Interactable is set to false, or the
        // window would stay locked.
        if (Existing(name) is null)
            Show(name, () => _createdWindows[name].Node.Interactable = true).Node.Interactable = false;
    }

    private void ConnectChat(ChatView view)
    {
        var chat = view.Attach(new Chat(view, _main.View.Chat));
        // The same method serves the scene's chat button and the view's background, so a tap on
        // either switches the chat.
        _main.View.Chat.Clicked += chat.ShowCloseChat;
        view.Background.Clicked += chat.ShowCloseChat;
        view.Send.Clicked += chat.PostMessage;
        view.Blacklist.Clicked += ShowBlacklist;
    }

    /// <summary>
    /// A destroyed window counts as missing; its entry stays until Show replaces it.
    /// </summary>
    private MenuWindow? Existing(string name) =>
        _createdWindows.GetValueOrDefault(name) is { IsDestroyed: false } window ? window : null;

    /// <summary>Opens the window of that name, making it unless it is still there.</summary>
    private MenuWindow Show(string name, Action? opened = null)
    {
        if (Existing(name) is not { } window)
            return _createdWindows[name] = _main.OpenWindow<MenuWindow>(name, opened);

        window.Open(opened);
        return window;
    }
}
