using Tarvimex.Game.App.Tables;

namespace Tarvimex.Game.Player.Avatar;

public enum ItemList
{
    Tried,
    Equipped,
}

/// <summary>What an avatar wears, and what it is trying on over that in the shop.</summary>
internal sealed class SapionOutfit
{
    public List<SapionItem> EquippedItems { get; } = [];

    public List<SapionItem> TryItems { get; } = [];

    /// <summary>The tried items, and the equipped ones that they leave room for.</summary>
    public IEnumerable<SapionItem> GetWearItems() =>
        EquippedItems.Where(item => !TryItems.Exists(tried => item.Occupies(tried.ItemData.BodyPart))).Concat(TryItems);

    /// <summary>Tries the item on in place of whatever is in its way, or takes it off if it is being tried.</summary>
    public void CheckTryPart(SapionItem item)
    {
        if (TryItems.RemoveAll(tried => tried.ItemData.Name == item.ItemData.Name) > 0)
            return;

        TryItems.RemoveAll(tried => tried.Occupies(item.ItemData.BodyPart));
        TryItems.Add(item);
    }

    public SapionItem? ItemToDragOff(ItemList list, BodyPart bodyPart)
    {
        var items = list == ItemList.Equipped ? EquippedItems : TryItems;
        return (bodyPart is BodyPart.LeftHand or BodyPart.RightHand ? On(BodyPart.TwoHanded) : null) ?? On(bodyPart);

        SapionItem? On(BodyPart part) => items.Find(item => item.ItemData.BodyPart == part);
    }
}
