/*
 * Layers a button's face: a card at the bottom, a highlight that covers it when switched on, and
 * the flag and caption over both.
 */
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Menu.Settings;

/// <summary>A flag over the name of what it stands for.</summary>
public sealed class FlagTile : PressButton
{
    private readonly Shape _highlight = Ui.Card(Theme.Honey).Stretched().Hidden();

    public FlagTile()
    {
        Face.Containing(Ui.Card(Theme.Sand).Stretched(), _highlight, Flag, Caption);
        Size = new Vector2(315, 304);
    }

    public FlagView Flag { get; } = new FlagView(208).At(0, 42);

    public Label Caption { get; } = Ui.Label(size: Theme.HeadingFont).AlongBottom(60, above: 34, sides: 16);

    /// <summary>
    /// Kept in the highlight's own state, so no second flag can fall out of step with what is
    /// shown.
    /// </summary>
    public bool Highlighted { get => _highlight.Active; set => _highlight.Active = value; }
}
