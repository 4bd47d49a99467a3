/*
 * Turns one-time fields of the player context into dialogs. Each method tests its field, shows the
 * dialog if there is something to tell and clears the field, so that calling it again does nothing
 * until the field is set anew.
 */
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Menu.MainScene;

/// <summary>The dialogs that the server asks the main scene to show, each once. The last one made lies on top.</summary>
public static class MainSceneNotices
{
    public static void ShowInfinityEnergyDay(MyPlayerContext player)
    {
        if (!player.InfinityEnergyDay)
            return;

        player.InfinityEnergyDay = false;
        var picture = new DialogBoxImage(Art.Get("InfiniteEnergy"), new Vector2(250));
        DialogBox.Create(Texts.Get("notification"), Texts.Get("infinityDayText"), new(Texts.Get("ok")), picture, closeButton: false);
    }

    public static void ShowServerMessage(MyPlayerContext player)
    {
        if (!string.IsNullOrEmpty(player.ServerMessage))
            DialogBox.Create(Texts.Get("notification"), player.ServerMessage);
        // Cleared even when nothing was shown, so an empty text ends up as null too.
        player.ServerMessage = null;
    }

    public static void ShowEnergyGivenBack(MyPlayerContext player)
    {
        // The amount only decides whether to tell the player; it does not appear in the text.
        if (player.EnergyGivenBack <= 0)
            return;

        player.EnergyGivenBack = 0;
        DialogBox.Create(Texts.Get("fightWithoutResult"), Texts.Get("fightWithoutResultEnergyBack"), new(Texts.Get("ok")), closeButton: false);
    }

    public static void ShowWhatsNew(MyPlayerContext player)
    {
        if (!player.ShowWhatsNew)
            return;

        player.ShowWhatsNew = false;
        // Create can give null, and then there is no dialog to widen.
        DialogBox.Create(Texts.Get("whatsNew"), Texts.Get("whatsNewDescription"), new DialogBoxButton(), closeButton: true)
            ?.AddExtraPlace();
    }
}
