using Tarvimex.Game.App.Sound;

namespace Tarvimex.Game.Look;

/// <summary>
/// Makes any picture a button in the game's manner: it swells under the pointer, gives way to a press, plays the click
/// before its listeners run, and turns grey while it is not <see cref="Node.Interactable"/> itself.
/// </summary>
public class PressButton : Button
{
    private const float HoverSwell = 8;

    public PressButton(params IEnumerable<Node> look)
    {
        Face = Add(Ui.Layer(look));
        Bubble = Attach(new BubbleButton(ScaleDirection.ScaleGoesDown));
    }

    /// <summary>Holds the look; the button's own scale stays free for animations.</summary>
    public Node Face { get; }

    public BubbleButton Bubble { get; }

    public bool PlaysClick { get; set; } = true;

    public bool GreysWhenDisabled { get; set; } = true;

    protected override void OnClicked()
    {
        if (PlaysClick)
            MusicManager.Instance.Click();
        base.OnClicked();
    }

    protected override void OnHidden() => Face.Scale = Vector2.One;

    protected override void OnFrame()
    {
        var target = IsHovered && IsInteractable ? 1 + (HoverSwell / Math.Max(100, Math.Max(Width, Height))) : 1;
        Face.Scale = new Vector2(Math.Abs(target - Face.Scale.X) < 0.002f ? target : float.Lerp(Face.Scale.X, target, 0.35f));
    }

    protected override void Arrange() => Face.Grey = GreysWhenDisabled && !Interactable;
}
