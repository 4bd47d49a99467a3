namespace Tarvimex.Game.Fight;

public enum PickMark
{
    None,

    /// <summary>Tapped, but not yet confirmed by the server.</summary>
    Tapped,
    Picked,
}

/// <summary>One category or subcategory on offer.</summary>
public sealed class PickButton : ActionButton
{
    private const int MostVotes = 2;
    private const float Dimming = 0.4f;

    private readonly Stack _votes = Ui.Row(4).Fitted().At(Anchor.Right, -22, Theme.Lip / 2);

    public PickButton(Sprite? icon = null)
        : base(Theme.Paper)
    {
        (Size, GreysWhenDisabled, Label.FontSize) = (new Vector2(660, 112), false, Theme.HeadingFont);
        Face.Containing(new Image(icon).Sized(76).At(Anchor.Left, 26, Theme.Lip / 2), _votes, Fire);
    }

    /// <summary>Says that this choice would hit twice as hard.</summary>
    public Image Fire { get; } = Ui.Icon("categoryFire", 84).CenteredAt(Anchor.TopRight, -6, -18).Hidden();

    /// <summary>Tells what the choice means to the other side.</summary>
    public Color Tint { get; set; } = Theme.Paper;

    public PickMark Mark { get; set; }

    public bool IsDimmed { get; set; }

    public void Reset(Color tint)
    {
        (Tint, Mark, IsDimmed, Fire.Active) = (tint, PickMark.None, false, false);
        _votes.DestroyChildren();
    }

    public void AddVote(Sprite? portrait)
    {
        if (_votes.Children.Count < MostVotes)
            _votes.Add(new Image(portrait).Sized(72).Named("Char Cat Icon"));
    }

    protected override void Arrange()
    {
        // Dimmed by colour: a backdrop shining through would make the words hard to read.
        var (color, dimming) = (Mark == PickMark.None ? Tint : Theme.Red, IsDimmed && Mark != PickMark.Picked ? Dimming : 0);
        Color = Color.Lerp(color, Theme.Muted, dimming);
        Label.Color = Theme.TextOn(color).WithAlpha(1 - (dimming / 2));
        base.Arrange();
    }
}
