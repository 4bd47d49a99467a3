/*
 * Runs one question's row in the opened fight: it slides in, grows or shrinks on a tap, and slides
 * out and is destroyed. The row animates its own place and height through the window, Content
 * changes what is drawn, and the fight is told of each change of height. The first opening may be
 * handed to the tutorial, and the row then ignores taps until QuestionOutOfTutorial is called.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Menu.Tutorials;

namespace Tarvimex.Game.Competition.BattleLog;

/// <summary>A question under an open fight. A tap makes it grow and show how it was answered.</summary>
public sealed class BattleLogQuestion : Node
{
    public const float NarrowedSize = 96;

    private const float ExpandedSize = 540;
    private const float Gap = 10;

    private readonly BattlesLogController _window;
    private readonly BattleLogFight _fight;
    private readonly int _index;
    private bool _isQuestionExpanded;
    private bool _questionInTutorial;

    public BattleLogQuestion(BattlesLogController window, BattleLogFight fight, int index, QuestionLog questionLog)
    {
        (_window, _fight, _index) = (window, fight, index);
        // The panel is 86 high in a row of 96, which leaves a gap of 10 between rows laid 96
        // apart.
        Content = Add(new BattleLogQuestionContent(questionLog, NarrowedSize - Gap).Stretched(bottom: Gap));
        Content.Header.Clicked += QuestionClicked;
        this.AlongTop(NarrowedSize, below: NarrowedSize * index, sides: 20);
    }

    public BattleLogQuestionContent Content { get; }

    public float GetCurrentSize() => Height;

    /// <summary>Slides in with the fight's other questions, from behind the fight's row.</summary>
    public void Show(int numberOfQuestions)
    {
        // Lifts the row by the height of the whole list and then slides it back to where the
        // constructor put it. With 5 questions it starts 480 higher and comes down 480.
        Y += Height * numberOfQuestions;
        Opening(numberOfQuestions);
    }

    public void QuestionOutOfTutorial() => _questionInTutorial = false;

    public void Shifting(float shiftAmount) => _window.Slide(Y, Y + shiftAmount, y => Y = y);

    /// <summary>
    /// The callback runs once the slide has ended and before the row is destroyed.
    /// </summary>
    public void Closing(float moveAmount, Action? cb) => _window.Slide(Y, Y + moveAmount, y => Y = y, () =>
    {
        cb?.Invoke();
        Destroy();
    });

    private void Opening(int numOfQuests) => Shifting(-Height * numOfQuests);

    /// <summary>
    /// Scrolls along at each step only while the row is opening; a closing row leaves the view
    /// where it is.
    /// </summary>
    private void Scaling(float size) => _window.Slide(Height, size, height =>
    {
        Height = height;
        if (_isQuestionExpanded)
            _window.KeepInView(this);
    });

    private void QuestionClicked()
    {
        if (_questionInTutorial)
            return;

        // Flipped before the resizing starts, because Scaling's steps read it.
        _isQuestionExpanded = !_isQuestionExpanded;
        if (_isQuestionExpanded)
        {
            ExpandQuestion();
            OfferToTutorial();
        }
        else
        {
            NarrowQuestion();
        }
    }

    private void ExpandQuestion()
    {
        Scaling(ExpandedSize);
        Content.ExpandContent();
        // The amount is a shift in Y, which grows upwards: opening gives 96 - 540 = -444, so
        // downwards, and closing gives 444.
        _fight.QuestionModified(_index, NarrowedSize - ExpandedSize);
    }

    private void NarrowQuestion()
    {
        Scaling(NarrowedSize);
        Content.NarrowContent();
        _fight.QuestionModified(_index, ExpandedSize - NarrowedSize);
    }

    private void OfferToTutorial()
    {
        var isPending = GameController.Instance.MyPlayerContext.IsTutorialPending(TutorialParts.FightHistoryQuestion);
        // The flag is set only when a tutorial is there to clear it; otherwise the row would stay
        // deaf to taps.
        if (!isPending || Stage.Current.Find<MainSceneTutorial>() is not { } tutorial)
            return;

        // Set before the call, so that a tutorial that releases the row at once is not overruled.
        _questionInTutorial = true;
        tutorial.FightQuestionOpenned(this);
    }
}
