/*
 * Fills the details panel with a selected chest's picture, title and reward, and makes it visible.
 */
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Inventory;

public sealed class ConsumablePanel : InfoPanel
{
    public ConsumablePanel()
        : this(new ActionButton(Theme.Green))
    {
    }

    /// <summary>
    /// The button is made before the base constructor runs, because the base lays it out and
    /// OpenButton must be the same object.
    /// </summary>
    private ConsumablePanel(ActionButton open)
        : base(open)
    {
        OpenButton = open;
        Description.FontSize = Theme.BodyFont;
    }

    public ActionButton OpenButton { get; }

    public void Show(ConsumableItemData chest, int playerLevel)
    {
        var currency = Markup.Sprite(chest.Reward.Currency == Currency.Gems ? "gemGlow" : "goldGlow");
        (Picture.Sprite, Title.Text) = (Art.Get(chest.Name), Texts.Get(chest.Name));
        Description.Text = $"{Texts.Format("chestDescription", chest.Reward.Amount)} {currency}";
        // A level 5 chest shown to a level 4 player disables the button, and its label then names
        // level 5 instead of offering to open.
        OpenButton.Interactable = playerLevel >= chest.Level;
        OpenButton.Label.Text = OpenButton.Interactable ? Texts.Get("open") : Texts.Format("reachLevel", chest.Level);
        Active = true;
    }
}
