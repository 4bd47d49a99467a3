using Tarvimex.Game.Fight;

namespace Tarvimex.Game.Rounds;

/// <summary>
/// One of the four answers. The sides' choices lie over its plate and the verdict over those, so that neither disturbs the other
/// in whichever order they come. A dot on each upper corner still tells who chose it once the verdict covers the rest.
/// </summary>
public sealed class AnswerButton : PressButton
{
    private const float MarkedOutline = 6;

    private readonly Shape _plate = new Shape(Theme.Paper, Theme.Radius) { Lip = Theme.Lip, LipColor = Theme.Straw }.Stretched();
    private readonly Node _slides = Ui.Layer();
    private readonly Node _markers = new Node { Clips = true, ClipRadius = Theme.Radius }.Stretched(bottom: Theme.Lip);
    private readonly Node _verdict = Ui.Layer();
    private readonly Badge _ownDot = Dot(PlayerInFight.LeftPlayer).CenteredAt(Anchor.TopLeft, 34, -4);
    private readonly Badge _otherDot = Dot(PlayerInFight.RightPlayer).CenteredAt(Anchor.TopRight, -34, -4);

    public AnswerButton()
    {
        GreysWhenDisabled = false;
        Face.Containing(_plate, _slides, _markers, _verdict, Label, _ownDot, _otherDot);
    }

    public Label Label { get; } =
        Ui.Label(size: 38).Wrapped().Stretched(22, 14, 22, 12 + Theme.Lip).Set(label => label.OutlineColor = Theme.Ink);

    public bool HasSlides => _slides.Children.Count > 0;

    public void Prepare(bool available)
    {
        _slides.DestroyChildren();
        _markers.DestroyChildren();
        _verdict.DestroyChildren();
        _ownDot.Active = _otherDot.Active = false;
        (_plate.Color, Opacity, Interactable) = (Theme.Paper, available ? 1 : 0, available);
    }

    /// <summary>Answers the tap at once, while the choice is still on its way to the server.</summary>
    public void Tint() => _plate.Color = Theme.Honey;

    public void Slide(SlideAnimations kind, Action ended)
    {
        MarkChosen(kind == SlideAnimations.Player ? PlayerInFight.LeftPlayer : PlayerInFight.RightPlayer);
        _slides.Add(new AnswerImageAnimator()).StartSlideAnimation(kind, ended);
    }

    /// <summary>The opponent chose what the player had chosen.</summary>
    public void Push()
    {
        MarkChosen(PlayerInFight.RightPlayer);
        _slides.DestroyChildren();
        _slides.Add(new AnswerImageAnimator()).StartHalfSlideAnimation(SlideAnimations.Player);
        _slides.Add(new AnswerImageAnimator()).StartHalfSlideAnimation(SlideAnimations.Enemy);
    }

    /// <param name="fill">The marker's share of the button's height.</param>
    public AnswerMarker SpawnGroupAnswer(PlayerInFight side, float fill)
    {
        _plate.Color = Theme.Paper;
        return _markers.Add(new AnswerMarker(side, _markers.Height * fill));
    }

    /// <param name="count">How many of a team chose it.</param>
    public void MarkChosen(PlayerInFight side, int? count = null)
    {
        var dot = side == PlayerInFight.LeftPlayer ? _ownDot : _otherDot;
        dot.Label.Text = $"{count}";
        dot.PopIn();
    }

    public void ShowCorrect()
    {
        _verdict.Add(new AnswerImageAnimator()).StartBlinkAnimation(Theme.Green, hideInTheEnd: null);
        Tween(3, t => Scale = new Vector2(1 + (0.06f * MathF.Sin(t * MathF.PI))));
    }

    public void ShowMissed() => _verdict.Add(new AnswerImageAnimator()).StartFadeIn(Theme.Red);

    public void RemoveAsWrong() => _verdict.Add(new AnswerImageAnimator()).StartBlinkAnimation(Theme.Red, hideInTheEnd: this);

    protected override void Arrange()
    {
        base.Arrange();
        // Over the markers of both sides, and the verdict that blinks over them, only white with a rim reads throughout.
        var marked = _markers.Children.Count > 0;
        var verdict = _verdict.Children is [.., var last] ? last.Opacity : 0;
        Label.Color = marked ? Color.White : Color.Lerp(Theme.Ink, Color.White, verdict);
        Label.OutlineWidth = marked ? MarkedOutline : 0;
    }

    private static Badge Dot(PlayerInFight side) =>
        new Badge().Colored(side.AnswerColor()).Set(dot => dot.Label.Color = Theme.TextOn(dot.Color));
}
