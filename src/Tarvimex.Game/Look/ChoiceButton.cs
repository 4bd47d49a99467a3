namespace Tarvimex.Game.Look;

/// <summary>One of a few large choices: a raised strip with a picture on a disc and a caption beside it.</summary>
public class ChoiceButton : PressButton
{
    private readonly Shape _plate = Ui.Card().Stretched();

    public ChoiceButton(Sprite? picture, Color? color = null)
    {
        Disc = Ui.Pill(color is null ? Theme.Sand : Theme.Paper).Sized(84).Containing(new Image(picture).Sized(62));
        Cells = Ui.Row(24, Disc, Caption).Stretched(left: 18, right: 24, bottom: Theme.Lip);
        Face.Containing(_plate, Cells);
        (Color, Size) = (color ?? Theme.Paper, new Vector2(600, 116));
    }

    public Shape Disc { get; }

    public Label Caption { get; } = Ui.Label(size: Theme.HeadingFont).Aligned(Anchor.Left).Sized(0, 70).Growing();

    /// <summary>What is added here stands at the right end.</summary>
    public Stack Cells { get; }

    /// <summary>Also sets the caption's colour to one that reads on it.</summary>
    public Color Color
    {
        get => _plate.Color;
        set => (_plate.Color, _plate.LipColor, Caption.Color) = (value, Theme.LipOf(value), Theme.TextOn(value));
    }
}
