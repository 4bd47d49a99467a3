namespace Tarvimex.Game.Look;

/// <summary>The raised, glossy button with a caption and perhaps an icon after it. Green confirms and red refuses.</summary>
public class ActionButton : PressButton
{
    private const float SidePadding = 22;

    private readonly Shape _plate = Ui.Panel(Color.White).Stretched();
    private readonly Shape _gloss = Ui.Panel(Color.White.WithAlpha(0.16f), radius: 18);
    private readonly Stack _caption;

    public ActionButton(Color color, string text = "")
    {
        Label = Ui.Label(text, 36).Fitted();
        _caption = Ui.Row(10, Label, Icon).Stretched(bottom: Theme.Lip);
        _plate.Lip = Theme.Lip;
        _gloss.Spanning(new Vector2(0, 0.66f), Anchor.TopRight, Anchor.Top).Sized(-28, -8).At(0, -8);
        Face.Containing(_plate, _gloss, _caption);
        Color = color;
        Size = new Vector2(320, 92);
    }

    public Label Label { get; }

    /// <summary>Hidden until <see cref="SetIcon"/> gives it a picture.</summary>
    public Image Icon { get; } = new Image().Sized(48).Hidden();

    /// <summary>Also sets the caption's colour to one that reads on it.</summary>
    public Color Color
    {
        get => _plate.Color;
        set => (_plate.Color, _plate.LipColor, Label.Color) = (value, Theme.LipOf(value), Theme.TextOn(value));
    }

    public void SetIcon(Sprite? sprite) => (Icon.Sprite, Icon.Active) = (sprite, sprite is not null);

    protected override void Arrange()
    {
        base.Arrange();
        Label.MaxWidth = Width - (2 * SidePadding) - (Icon.Active ? Icon.Width + _caption.Spacing : 0);
        _caption.ForceLayout();
    }
}
