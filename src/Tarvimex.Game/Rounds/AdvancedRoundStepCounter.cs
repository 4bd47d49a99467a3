namespace Tarvimex.Game.Rounds;

/// <summary>The pip of one step of a round: a ring that is filled once the step has come.</summary>
public sealed class AdvancedRoundStepCounter : Shape
{
    private readonly Shape _fillImage = Ui.Pill(Theme.Gold).Stretched().Hidden();

    public AdvancedRoundStepCounter()
        : base(Theme.Ink, Round)
    {
        (BorderWidth, BorderColor) = (3, Theme.Lilac);
        Add(_fillImage);
    }

    public bool IsFilled => _fillImage.Active;

    public void Fill() => _fillImage.Active = true;

    public void Empty() => _fillImage.Active = false;
}
