/*
 * Connects the controls of the settings window to the music, the stored settings, the account
 * links, web pages and other scenes. Build makes the view and attaches this handler to its layer,
 * OnCreated subscribes to the controls, and OnShown fills the first page. ShowSettingsPage is
 * where current values are copied into the controls; the back button and a language change return
 * through it, so the first page shows fresh values each time.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Windows;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Menu.Settings;

public sealed class SettingsInputHandler(SettingsView view) : MenuWindow(view.Frame)
{
    public const string TemplateName = "Settings Window";

    private readonly GameController _game = GameController.Instance;
    private readonly MusicManager _music = MusicManager.Instance;
    private readonly SettingsStore _settings = Application.Current.Settings;
    /// <summary>
    /// Creating this subscribes both sign-in buttons, which is why OnCreated does not mention them.
    /// </summary>
    private readonly SettingsAccountLinks _accountLinks = new(view);

    public SettingsView View => view;

    public static Node Build()
    {
        var view = new SettingsView();
        view.ShowPage(view.SettingsContent);
        return Ui.Layer(view.Frame).With(new SettingsInputHandler(view));
    }

    protected override void OnCreated()
    {
        view.MusicButton.Toggled += MusicButton;
        view.SoundButton.Toggled += SoundButton;
        view.BadLanguageButton.Toggled += BadLanguageButton;
        view.LanguageButton.Clicked += () => view.ShowPage(view.LanguagesContent);
        view.FlagsButton.Clicked += () => view.ShowPage(view.FlagsContent);
        view.BackButton.Clicked += BackButton;
        view.AccountButton.Clicked += () => SceneLoader.LoadScene(KVScene.AccountManager);
        view.GameRulesButton.Clicked += () => WebPages.Open(AdditionalNumbersInfo.Numbers.GameRulesLink);
        // The tutorial is started from the callback of Close rather than beside it, and with no
        // current main scene the window just closes.
        view.TutorialButton.Clicked += () => Close(() => MainSceneController.Current?.InputHandler.Tutorial());
        view.GroupButton.Clicked += () => WebPages.Open(AdditionalNumbersInfo.Numbers.FacebookGroupLink);
        view.ContactUsButton.Clicked += ContactUsButton;
        view.CreditsButton.Clicked += () => SceneLoader.LoadScene(KVScene.Credits);
        // Each pass has its own choice, so every handler keeps the language of its own tile.
        foreach (var (choice, button) in view.Languages)
            button.Clicked += () => LanguageSelectedButton(choice.Language);
    }

    protected override void OnShown() => ShowSettingsPage();

    protected override void OnClosing() => view.FlagsContent.Exit();

    private void ShowSettingsPage()
    {
        view.ShowPage(view.SettingsContent);
        view.MusicButton.IsOn = _music.IsMusicEnabled();
        view.SoundButton.IsOn = _music.IsSoundEnabled();
        // Only a stored 1 counts as on, which matches the 1 or 0 that BadLanguageButton writes.
        view.BadLanguageButton.IsOn = _settings.GetInt(BWFHelper.PrefsKey) == 1;
        _accountLinks.SetUpAccounts();
        SetUpFlag();
        ShowLanguage(LocalizationManager.Instance.CurrentLang);
    }

    private void SetUpFlag() => view.FlagsButton.Flag.Code = _game.MyPlayerContext.Flag;

    /// <summary>
    /// English hides the rules button. The tile of the given language is highlighted and lends its
    /// flag to LanguageButton; if no tile matches, none is highlighted and LanguageButton keeps the
    /// flag it had.
    /// </summary>
    private void ShowLanguage(Language language)
    {
        view.GameRulesButton.Active = language != Language.English;
        foreach (var (choice, button) in view.Languages)
        {
            button.Highlighted = choice.Language == language;
            if (button.Highlighted)
                view.LanguageButton.Flag.Code = choice.Flag;
        }
    }

    private void MusicButton(bool on)
    {
        if (on)
            _music.EnableMusic();
        else
            _music.DisableMusic();
        Analytics.Report(on ? "SettingsMusicOn" : "SettingsMusicOff");
    }

    private void SoundButton(bool on)
    {
        if (on)
            _music.EnableSound();
        else
            _music.DisableSound();
        Analytics.Report(on ? "SettingsSoundOn" : "SettingsSoundOff");
    }

    private void BadLanguageButton(bool on) => _settings.SetInt(BWFHelper.PrefsKey, on ? 1 : 0);

    private void BackButton()
    {
        // This must come before ShowSettingsPage, which makes the flags page inactive and would
        // hide that the player was on it. Coming back from the languages page leaves the flag
        // alone. SetUpFlag is handed over so that the tile can read the player's flag again once
        // it has changed.
        if (view.FlagsContent.Active)
            view.FlagsContent.ChangeFlag(SetUpFlag);
        ShowSettingsPage();
    }

    // The texts are all here, so the player gets the language even if the server refuses to note it.
    private void LanguageSelectedButton(Language language) => ConnectionController.Instance.ChangeLanguage(
        language.ToLangString(),
        (_, _) =>
        {
            // The language is set before the check below, so it takes effect even if the window
            // was destroyed while the request ran. It also has to precede ShowSettingsPage, which
            // highlights the tile of CurrentLang.
            LocalizationManager.Instance.SetLanguage(language);
            if (IsDestroyed)
                return;

            ShowSettingsPage();
            Open();
        });

    /// <summary>
    /// The draft already carries the player's id, so support can tell whose account the mail is
    /// about.
    /// </summary>
    private void ContactUsButton() => WebPages.Compose(
        new MailDraft(_game.SupportMail, $"Player Id: {_game.MyPlayerContext.PlayerId}\n\r"));
}
