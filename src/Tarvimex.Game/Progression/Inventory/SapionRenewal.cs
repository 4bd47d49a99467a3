/*
 * Leads the player to another character, either by a plain change or by a paid rebirth. Both
 * routes end in AfterStoppingSearch, which holds the character step back until a running opponent
 * search has been stopped. The rebirth first checks the level, then asks in a dialog, then sends
 * the request, and only an accepted request reaches that last step.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Inventory;

/// <summary>The book's two ways to another character.</summary>
internal static class SapionRenewal
{
    private static GameController Game => GameController.Instance;

    public static void ChangeSapion() => AfterStoppingSearch(Game.ChangeCharacter);

    public static void Reborn()
    {
        var level = AdditionalNumbersInfo.Numbers.RebornAvailableLevel;
        if (Game.MyPlayerContext.Level < level)
        {
            DialogBox.Create(Texts.Get("reborn"), Texts.Format("rebornIsNotAvailable", level));
            return;
        }

        var pay = DialogBoxButton.Paying(AdditionalPricesInfo.Prices.Reborn, () => RebornSapion(useGems: false));
        var picture = new DialogBoxImage(Art.Get("rebornDialog"), new Vector2(900));
        DialogBox.Create(Texts.Get("reborn"), Texts.Get("rebornDescription"), pay, picture, closeButton: true)?.SetUpAsRebornDialog();
    }

    /// <summary>
    /// The dialog's button calls this with useGems false. On an error the same method is handed on
    /// as the retry with useGems true.
    /// </summary>
    private static void RebornSapion(bool useGems) => ConnectionController.Instance.RebornStart(useGems, (_, error) =>
    {
        if (error is null)
            AfterStoppingSearch(Game.RebornCharacter);
        else
            ShortOfMoney.Explain(error, () => RebornSapion(useGems: true), InputHandler.GoShoppingGems);
    });

    /// <summary>
    /// Without a search, proceed runs at once, within the call. Otherwise it runs in the answer's
    /// callback, after the music has gone back to the menu's; an error leaves both the music and
    /// the character as they are.
    /// </summary>
    private static void AfterStoppingSearch(Action proceed)
    {
        if (!Game.SearchComponent.IsSearching())
        {
            proceed();
            return;
        }

        ConnectionController.Instance.StopOpponentSearch((_, error) =>
        {
            if (error is not null)
                return;

            MusicManager.Instance.StopBattleMusic();
            MusicManager.Instance.MenuMusic();
            proceed();
        });
    }
}
