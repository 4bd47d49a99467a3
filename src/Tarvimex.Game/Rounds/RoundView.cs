using Tarvimex.Game.Fight;

namespace Tarvimex.Game.Rounds;

/// <summary>A choice or number round: a question over the means to answer it, fading in and out together.</summary>
public abstract class RoundView : Node
{
    private const float FadeSpeed = 4;

    // The timer hangs on the screen's top edge and needs this much room over the view's centre.
    private const float Headroom = 510;

    private Routine? _fadeRoutine;

    protected RoundView() => this.Stretched().Containing(Question);

    /// <summary>Belongs in front, so that its enlarged picture covers the rest.</summary>
    protected QuestionController Question { get; } = new QuestionController().Hidden();

    protected FightComponent Fight { get => field ?? throw new InvalidOperationException("The round is not open."); private set; }

    public void Close(Action? closed)
    {
        StopAnswering();
        Question.HideQuestion(() => Question.Active = false);
        Fade(1, 0, closed);
    }

    protected void Open(FightComponent fightComponent, FightQuestionData question, Action? opened)
    {
        Fight = fightComponent;
        Question.Active = true;
        Question.ShowQuestion(question);
        Question.ShowCategory(fightComponent.LastCategory);
        Fade(0, 1, opened);
    }

    protected abstract void StopAnswering();

    protected override void Arrange() => Y = Math.Min(0, (Height / 2) - Headroom);

    private void Fade(float start, float target, Action? callback)
    {
        _fadeRoutine?.Stop();
        _fadeRoutine = Tween(FadeSpeed, t => Opacity = float.Lerp(start, target, t), callback);
    }
}
