namespace Tarvimex.Game.Fight;

/// <summary>
/// The white flag in the bottom-right corner. Giving up takes a second tap, on the button that it raises on the far side of the
/// opponent's book: above the flag the opponent's figure stands, and beside it the book.
/// </summary>
public sealed class CapitulateButton : Node
{
    public const float Diameter = 104;

    /// <summary>Between the flag and the book beside it.</summary>
    public const float BookGap = 24;

    /// <summary>Between "Give up" and the book.</summary>
    public const float ButtonGap = 16;

    public const float ConfirmWidth = 300;

    public CapitulateButton(Action confirmed)
    {
        var confirm = Ui.Button("capitulate", Theme.Red).Sized(ConfirmWidth, 88);
        // On the line that the flag and the books stand on, which keeps it as far below what the round shows as the row allows.
        var question = new ConfirmationMask(confirm).At(Anchor.BottomRight, -(Diameter + BookGap + BookButton.Side + ButtonGap), 0);
        confirm.Clicked += question.Hide;
        confirm.Clicked += confirmed;
        var flag = new RoundButton("whiteFlag", diameter: Diameter).OnClick(() => question.Show(forever: false));
        this.Sized(Diameter).At(Anchor.BottomRight, -Theme.Margin, Theme.Margin).Containing(question, flag);
    }
}
