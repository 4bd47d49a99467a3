/*
 * Pairs a dialog's picture with the size to show it at.
 */
namespace Tarvimex.Game.App.Toolkit;

public sealed record DialogBoxImage(Sprite? Sprite, Vector2 Size);
