/*
 * Lays a label between two round buttons and exposes all three, leaving the clicks, the text and
 * the limits of the value to its owner.
 */
namespace Tarvimex.Game.Social.Clans.Windows;

/// <summary>A value between the two buttons that change it.</summary>
public sealed class Stepper : Shape
{
    public Stepper(string previousIcon, string nextIcon)
        : base(Theme.Sand, Round)
    {
        Previous = new RoundButton(previousIcon, Theme.Dusk, 66).At(Anchor.Left, 7);
        Next = new RoundButton(nextIcon, Theme.Dusk, 66).At(Anchor.Right, -7);
        this.Sized(400, 82).Containing(Previous, Value, Next);
    }

    public RoundButton Previous { get; }

    /// <summary>
    /// Each 80 is a button's 66 plus 7 on both of its sides.
    /// </summary>
    public Label Value { get; } = Ui.Label().Stretched(left: 80, right: 80);

    public RoundButton Next { get; }
}
