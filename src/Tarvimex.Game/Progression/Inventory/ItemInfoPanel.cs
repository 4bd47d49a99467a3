/*
 * Fills the panel with one inventory item's picture, texts, skill bonus and the buttons that fit
 * its state, and exposes those buttons for other code to act on.
 */
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Progression.Skills;

namespace Tarvimex.Game.Progression.Inventory;

public sealed class ItemInfoPanel : InfoPanel
{
    private readonly Image _skillIcon = new Image().Sized(46).At(Anchor.Left, 6);
    private readonly Label _value = Ui.Label(size: 30).Colored(Color.White).Stretched(left: 52, right: 10);

    public ItemInfoPanel()
        : this(Ui.Button("putOn", Theme.Green), Ui.Button("putOff", Theme.Blue), Ui.Button("sell", Theme.Gold))
    {
    }

    /// <summary>
    /// The buttons come in as parameters because the base constructor needs them before this body
    /// can store them in the properties.
    /// </summary>
    private ItemInfoPanel(ActionButton putOn, ActionButton putOff, ActionButton sell)
        : base(putOn, putOff, sell)
    {
        (PutOnButton, PutOffButton, SellButton) = (putOn, putOff, sell);
        Picture.Y = 14;
        Picture.Add(Ui.Pill(Theme.Night).Sized(116, 54).CenteredAt(Anchor.Bottom, 0, -2).Containing(_skillIcon, _value));
    }

    public ActionButton PutOnButton { get; }

    public ActionButton PutOffButton { get; }

    public ActionButton SellButton { get; }

    /// <summary>
    /// A worn item gets putOff in place of putOn, and a default item gets no sell, so a worn
    /// default item is left with putOff alone.
    /// </summary>
    public void Show(ItemData item, bool isWorn)
    {
        Picture.Sprite = item.GetIconSprite();
        (Title.Text, Description.Text) = (item.GetLocalizedName(), item.GetLocalizedDescription());
        (_skillIcon.Sprite, _value.Text) = (SkillsIconsData.DefaultIcon(item.Skill), $"+{item.Value}");
        (PutOnButton.Active, PutOffButton.Active, SellButton.Active) = (!isWorn, isWorn, !item.Default);
        Active = true;
    }
}
