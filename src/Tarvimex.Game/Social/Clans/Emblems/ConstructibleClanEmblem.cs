namespace Tarvimex.Game.Social.Clans;

/// <summary>A colour or a picture to choose in the emblem editor, with a ring around it while it is the chosen one.</summary>
public sealed class ConstructibleClanEmblem : PressButton
{
    private readonly Shape _frame =
        new Shape(Color.Clear, Shape.Round) { BorderWidth = 6, BorderColor = Theme.Green }.Stretched().Hidden();

    public ConstructibleClanEmblem(float size, Node content) => this.Sized(size).Face.Containing(content.Inset(10), _frame);

    public bool IsChosen { get => _frame.Active; set => _frame.Active = value; }
}
