/*
 * Steps the login scene through its screens: the language, then new or restore, then the way to
 * restore. Enter makes each change: it records the state, switches the back button and has the
 * view show the matching options. A final choice only raises CreateAccountChoosed or
 * RestoreAccountChoosed; LoginComponent listens, does the work and drives the loading indicator.
 * The demo version has the language step alone and asks for a new account right after it.
 */
using Tarvimex.Game.App;

namespace Tarvimex.Game.Player.Login;

public enum RestoreWay
{
    Facebook,
    GameCenter,
    GooglePlay,
    Device,
}

/// <summary>Asks for a language, then whether to make a new account or restore one, and by which way.</summary>
public sealed class LoginSceneController : Behaviour
{
    private readonly LoginView _view;
    private LoginSceneStates _loginSceneState;

    private LoginSceneController(LoginView view)
    {
        // It takes no taps until somebody listens to them.
        (_view, view.Interactable) = (view, false);
        foreach (var (language, button) in view.Languages)
            button.Clicked += () => PickLang(language);
        view.CreateButton.Clicked += CreateAccount;
        view.RestoreButton.Clicked += RestoreAccount;
        view.FacebookButton.Clicked += () => RestoreAccountChoosed?.Invoke(RestoreWay.Facebook);
        view.NativeNetworkButton.Clicked += () => RestoreAccountChoosed?.Invoke(RestoreWay.GooglePlay);
        view.DeviceButton.Clicked += () => RestoreAccountChoosed?.Invoke(RestoreWay.Device);
        view.BackButton.Clicked += GoBack;
    }

    public event Action? CreateAccountChoosed;

    public event Action<RestoreWay>? RestoreAccountChoosed;

    private enum LoginSceneStates
    {
        LanguageState,
        NewOrRestoreState,
        SocialState,
    }

    private static GameController Root => GameController.Instance;

    public static Node Build() => new LoginView().Set(view => view.Attach(new LoginSceneController(view)));

    public void ShowLoadingIndicator() => _view.LoadingIndicator.Show(delay: 0);

    public void HideLoadingIndicator() => _view.LoadingIndicator.Hide(useMinTimePlay: false);

    protected override void OnCreated()
    {
        // When the scene is built again in the same run, the language step is skipped. The demo
        // version still shows it, because picking a language is what creates its account.
        if (Root.LoginComponent.LanguagePicked && !Root.DemoVersion)
            ShowNewOrRestoreChoice();
        else
            ShowLangOptions();
    }

    private void ShowLangOptions() => Enter(LoginSceneStates.LanguageState, _view.LangOptions);

    // The notice waits for the language, so that it is read in the chosen one and leaves that choice free, and comes before
    // the choice that it is about.
    private void ShowNewOrRestoreChoice()
    {
        Enter(LoginSceneStates.NewOrRestoreState, _view.MainOptions);
        UnreadableSettingsNotice.TellOnce(_view.RestoreButton.Caption);
    }

    private void RestoreAccount() => Enter(LoginSceneStates.SocialState, _view.SocialChoice);

    private void CreateAccount() => CreateAccountChoosed?.Invoke();

    private void PickLang(Language language)
    {
        // Kept in LoginComponent, so that it outlasts this controller.
        Root.LoginComponent.LanguagePicked = true;
        LocalizationManager.Instance.SetLanguage(language);
        if (Root.DemoVersion)
            CreateAccount();
        else
            ShowNewOrRestoreChoice();
    }

    /// <summary>
    /// Goes back one step: from SocialState to NewOrRestoreState, and from there to LanguageState,
    /// where the button is hidden. Passing through ShowNewOrRestoreChoice again does not repeat the
    /// notice, which deletes its setting when told.
    /// </summary>
    private void GoBack()
    {
        if (_loginSceneState == LoginSceneStates.SocialState)
            ShowNewOrRestoreChoice();
        else
            ShowLangOptions();
    }

    private void Enter(LoginSceneStates state, Node options)
    {
        _loginSceneState = state;
        _view.BackButton.Active = state != LoginSceneStates.LanguageState;
        _view.Show(options);
    }
}
