/*
 * Draws a chest by the picture named after it, and keeps the record that a tapped cell hands to
 * the panel.
 */
namespace Tarvimex.Game.Progression.Inventory;

/// <summary>A chest's icon in its cell.</summary>
public sealed class ConsumableItem : Image
{
    public ConsumableItem(ConsumableItemData data) =>
        (ItemData, Name, Sprite, Size) = (data, data.Name, Art.Get(data.Name), new Vector2(136));

    public ConsumableItemData ItemData { get; }
}
