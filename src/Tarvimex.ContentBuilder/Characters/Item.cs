/*
 * Pairs an item's table row with the art drawn for it.
 */
namespace Tarvimex.ContentBuilder.Characters;

public sealed record Item(ItemRow Row, ItemArt Art);
