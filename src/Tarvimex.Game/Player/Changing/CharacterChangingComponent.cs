using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Network;
using Tarvimex.Game.Network.JSTP;
using Tarvimex.Game.Player.Registration;

namespace Tarvimex.Game.Player.Changing;

public enum ChangingCharacterResult
{
    Success,
    Failed,
    Canceled,
}

/// <summary>One run of taking another character, by choice or by rebirth: the carousel, the categories, then the server.</summary>
public sealed class CharacterChangingComponent
{
    private readonly GameController _game = GameController.Instance;
    private Character _character;
    private Action<ChangingCharacterResult>? _changingCallback;

    public void StartChanging(Action<ChangingCharacterResult> callback)
    {
        _changingCallback = callback;
        OpenCarousel();
    }

    private void OpenCarousel() =>
        SceneLoader.LoadScene<CharactersScrollController>(
            KVScene.CharactersScroll, CarouselLoaded, waitForNewSceneToCompleteFade: false);

    private void CarouselLoaded(CharactersScrollController? carousel)
    {
        ArgumentNullException.ThrowIfNull(carousel);
        carousel.SetupChars(_game.MyPlayerContext.Reborn || _game.IsReborning);
        if (!_game.IsReborning)
            carousel.BackButtonClicked = () => _changingCallback?.Invoke(ChangingCharacterResult.Canceled);
        carousel.CharSelected = character =>
        {
            _character = character;
            SceneLoader.LoadScene<CategoryMenuController>(
                KVScene.CategoryMenu, CategoryMenuLoaded, waitForNewSceneToCompleteFade: false);
        };
    }

    private void CategoryMenuLoaded(CategoryMenuController? menu)
    {
        ArgumentNullException.ThrowIfNull(menu);
        menu.SetupCats(_character);
        menu.SelectionCancelationHandler = OpenCarousel;
        menu.CategoriesSelectedHandler = Finish;
    }

    private void Finish(Category[] categories)
    {
        var record = CharacterRecord.Of(_character, categories);
        if (_game.IsReborning)
            ConnectionController.Instance.RebornFinish(record, (_, error) => End(error));
        else
            ConnectionController.Instance.ResetChar(record, ResetCharCallback);
    }

    private void ResetCharCallback(JsonArray? answer, Error? error)
    {
        if (error is null)
        {
            var changed = answer.At(0).RequiredObject();
            _game.MyPlayerContext.ResetCharUsed = changed["resetCharUsed"].Bool();
            _game.MyPlayerContext.ParseCommonContext(changed);
            _game.SetGems(changed["gems"].Int());
        }

        End(error);
    }

    private void End(Error? error) =>
        _changingCallback?.Invoke(error is null ? ChangingCharacterResult.Success : ChangingCharacterResult.Failed);
}
