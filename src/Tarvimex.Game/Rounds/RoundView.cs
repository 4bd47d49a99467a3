using Tarvimex.Game.Fight;

namespace Tarvimex.Game.Rounds;

/// <summary>A choice or number round: a question over the means to answer it, fading in and out together.</summary>
public abstract class RoundView : Node
{
    private const float FadeSpeed = 4;

    // The top of the category's pill on the question card.
    private const float Top = 310;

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

    /// <summary>The question's card and the means to answer it, as they stand on the screen.</summary>
    public IEnumerable<Node> Content => Answering.Prepend(Question.Card);

    /// <summary>What answers the question: buttons, keys, or the answers once they are in.</summary>
    protected abstract IEnumerable<Node> Answering { get; }

    /// <summary>The y of the lowest edge of the means to answer, below the centre.</summary>
    protected abstract float Bottom { get; }

    protected abstract void StopAnswering();

    protected override void Arrange() => FightColumn.Fit(this, Top, Bottom);

    private void Fade(float start, float target, Action? callback)
    {
        _fadeRoutine?.Stop();
        _fadeRoutine = Tween(FadeSpeed, t => Opacity = float.Lerp(start, target, t), callback);
    }
}
