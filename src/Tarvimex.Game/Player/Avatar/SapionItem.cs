using Tarvimex.Game.App;
using Tarvimex.Game.App.Tables;

namespace Tarvimex.Game.Player.Avatar;

/// <summary>An item as one character wears it.</summary>
public sealed class SapionItem
{
    public SapionItem(ItemData itemData, Character character)
    {
        ItemData = itemData;
        ItemsPositioning.LoadCharFrame(character);
        Worn = Cut(isMirror: false);
        Mirror = itemData.HasMirror ? Cut(isMirror: true) : null;

        Cutout? Cut(bool isMirror) =>
            Cutout.Of(itemData.GetSprite(character, isMirror), ItemsPositioning.GetItemFrame((int)character, itemData, isMirror));
    }

    public ItemData ItemData { get; }

    /// <summary>The body part with the item on it; none if the installed art lacks it.</summary>
    public Cutout? Worn { get; }

    /// <summary>What keeps the item's lettering readable on a mirrored avatar.</summary>
    public Cutout? Mirror { get; }

    /// <summary>None for a name that the table lacks, as a newer server may send.</summary>
    public static SapionItem? Find(string name, Character character)
    {
        if (ItemsInfo.Items.TryGetValue(name, out var itemData))
            return new SapionItem(itemData, character);

        Log.Error($"Unknown item: {name}");
        return null;
    }

    /// <summary>Whether it is in the way of an item for that body part.</summary>
    public bool Occupies(BodyPart bodyPart) => ItemData.BodyPart.IsCompatible(bodyPart);
}
