/*
 * Leads the player from the category menu to the choice between two characters, then sends the
 * chosen one to the server. StartRegistration stores the callback and the kind of run, and each
 * scene's handler starts the next step, with the picks carried along in a field. The callback gets
 * Canceled from the menu, and Success or Failed from the server's answer. It can be called more
 * than once in a run, since the selection scene is not left on Failed.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;
using Tarvimex.Game.Player.Login;

namespace Tarvimex.Game.Player.Registration;

public enum RegistrationResult
{
    Success,

    /// <summary>The flow stays open: the player may choose a character again.</summary>
    Failed,
    Canceled,
}

/// <summary>One run of making a character: its categories, then which of the two offered, then the server.</summary>
public sealed class RegistrationComponent
{
    /// <summary>
    /// Holds the id from the last sign-up, which the next registration sends along as the old one.
    /// </summary>
    private const string TrialObjectIdSetting = "trialObjectId";

    private Category[] _categories = [];
    private bool _isSignUp;
    private Action<RegistrationResult>? _registrationCallback;

    private static SettingsStore Settings => Application.Current.Settings;

    /// <param name="isSignUp">A new account; otherwise a new character in a slot of the signed-in one.</param>
    public void StartRegistration(Action<RegistrationResult> callback, bool isSignUp)
    {
        (_registrationCallback, _isSignUp) = (callback, isSignUp);
        StartCategorySelection();
    }

    private void StartCategorySelection() =>
        SceneLoader.LoadScene<CategoryMenuController>(KVScene.CategoryMenu, CategoryMenuLoaded, waitForNewSceneToCompleteFade: false);

    private void CategoryMenuLoaded(CategoryMenuController? menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        AssetsLoader.Instance.UnloadCharacters(Character.Orsel);
        menu.SetupCats(Character.Orsel);
        menu.SelectionCancelationHandler = () => _registrationCallback?.Invoke(RegistrationResult.Canceled);
        menu.CategoriesSelectedHandler = categories =>
        {
            _categories = categories;
            SceneLoader.LoadScene<CharacterSelectionSceneController>(
                KVScene.CharacterSelection, CharacterSelectionLoaded, waitForNewSceneToCompleteFade: false);
        };
    }

    private void CharacterSelectionLoaded(CharacterSelectionSceneController? selection)
    {
        ArgumentNullException.ThrowIfNull(selection);
        // The woman follows from the first strong category alone, the man from both, and the weak
        // one plays no part. Picking A then B offers the same man as B then A, but the woman of A
        // instead of the woman of B.
        var female = SapionesInfo.GetFemaleByCategory(_categories[0], reborn: false);
        var male = SapionesInfo.GetMaleByCategories(_categories[0], _categories[1], reborn: false);
        selection.Setup(male, female);
        // The menu is loaded anew, so the picks start over instead of going back by one.
        selection.BackButtonClickedHandler = StartCategorySelection;
        selection.SapionSelectedHandler = sex => Finish(sex == Sex.Female ? female : male);
    }

    private void Finish(Character character)
    {
        if (_isSignUp)
            ConnectionController.Instance.SignUp(Record(character), SignUpCallback);
        else
            ConnectionController.Instance.CreateNewAccount(Record(character), CreateNewAccountCallback);
    }

    private JsonObject Record(Character character)
    {
        var root = GameController.Instance;
        var record = CharacterRecord.Of(character, _categories);
        record["language"] = LocalizationManager.Instance.CurrentLang.ToLangString();
        // A JSON node can have only one parent. Without the copy, a second try after a failure
        // would throw, because the link would still belong to the first record.
        if (root.DeepLinkInfo is { } deepLink)
            record["deepLink"] = deepLink.DeepClone();
        record["isTrial"] = root.DemoVersion;
        record["oldObjectId"] = Settings.GetString(TrialObjectIdSetting) ?? "";
        record["deviceId"] = Application.Current.Platform.Device.UniqueId;
        return record;
    }

    private void SignUpCallback(JsonArray? result, Error? error)
    {
        // An answer without an error but with a missing or empty id fails as well, as there would
        // be no account to store.
        if (error is not null || result.At(0).Text() is not { Length: > 0 } objectId)
        {
            Log.Info($"SignUp error: {error?.ToString() ?? "the answer has no account id"}");
            _registrationCallback?.Invoke(RegistrationResult.Failed);
            return;
        }

        Log.Info($"SignUp args: {PayloadSummary.Of(result)}");
        // Both settings are written before the callback runs, so whatever it starts can already
        // read the new id.
        Settings.SetString(LoginComponent.ObjectIdSetting, objectId);
        Settings.SetString(TrialObjectIdSetting, objectId);
        _registrationCallback?.Invoke(RegistrationResult.Success);
    }

    private void CreateNewAccountCallback(JsonArray? result, Error? error)
    {
        // Only the error decides here. No id is read from the answer, and the stored ones stay as
        // they are.
        Log.Info(error is null ? $"CreateNewAccount args: {PayloadSummary.Of(result)}" : $"CreateNewAccount error: {error}");
        _registrationCallback?.Invoke(error is null ? RegistrationResult.Success : RegistrationResult.Failed);
    }
}
