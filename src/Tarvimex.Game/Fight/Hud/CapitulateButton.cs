namespace Tarvimex.Game.Fight;

/// <summary>
/// The white flag in the bottom-right corner. Giving up takes a second tap, on the button that it raises beside itself: above
/// it, on short screens, the opponent's feet come down nearly to the flag's height.
/// </summary>
public sealed class CapitulateButton : Node
{
    public const float Diameter = 104;

    public CapitulateButton(Action confirmed)
    {
        var confirm = Ui.Button("capitulate", Theme.Red).Sized(300, 88);
        var question = new ConfirmationMask(confirm).At(Anchor.Right, -(Diameter + 16), 0);
        confirm.Clicked += question.Hide;
        confirm.Clicked += confirmed;
        var flag = new RoundButton("whiteFlag", diameter: Diameter).OnClick(() => question.Show(forever: false));
        this.Sized(Diameter).At(Anchor.BottomRight, -Theme.Margin, Theme.Margin).Containing(question, flag);
    }
}
