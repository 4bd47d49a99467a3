/*
 * Shows one logged fight as a row with its questions in a clipping mask below it. A tap flips the
 * open state: opening requests the fight's log, and the reply builds the questions and moves the
 * later rows down, while closing slides the questions away and moves those rows back up. Heights
 * passed to the window are what this row loses, so growth is negative.
 */
using Tarvimex.Game.Network;
using Tarvimex.Game.Social;

namespace Tarvimex.Game.Competition.BattleLog;

/// <summary>A fight in the log. A tap fetches its questions, which slide out from under it and push the later fights down.</summary>
public sealed class BattleLogFight : Node
{
    public const float RowHeight = FightViewerContent.RowHeight + 10;

    private const float MaskSlack = 5;

    private readonly BattlesLogController _window;
    private readonly int _index;
    private readonly FightViewerBase _fightViewer;
    private readonly Node _questionsMask = new Node { Clips = true }.AlongTop(0, below: RowHeight);
    private BattleLogQuestion[] _questions = [];
    private bool _isOpened;

    public BattleLogFight(BattlesLogController window, int index, FightViewerBase fightViewer)
    {
        (_window, _index, _fightViewer) = (window, index, fightViewer);
        Content.SetFightContent(fightViewer);
        this.AlongTop(RowHeight, below: RowHeight * index).Containing(_questionsMask, Content.OnClick(FightClicked));
    }

    public FightViewerContent Content { get; } = new();

    public IReadOnlyList<BattleLogQuestion> Questions => _questions;

    public void FightClicked()
    {
        _isOpened = !_isOpened;
        if (_isOpened)
            Open();
        else
            Close();
    }

    public void ShiftFightBy(float amount) => _window.Slide(Y, Y + amount, y => Y = y);

    /// <param name="questionHeight">What the question's row loses in height; negative when it grows.</param>
    public void QuestionModified(int questionIndex, float questionHeight)
    {
        // A question that grows by 40 arrives as -40 and adds 40 to the mask at once, so its new
        // part is not clipped. One that shrinks adds 0.
        _questionsMask.Height += Math.Max(0, -questionHeight);
        foreach (var question in _questions.Skip(questionIndex + 1))
            question.Shifting(questionHeight);
        _window.ShiftBattleLogFights(_index, questionHeight);
    }

    private void Open() => ConnectionController.Instance.GetFightLog(_index, Reply.To("GetFightLog", OpenCallback));

    private void OpenCallback(JsonNode? questions)
    {
        // The reply can come after the row is destroyed, and a fight without log data has nowhere
        // to keep its questions.
        if (IsDestroyed || _fightViewer.LogData is not { } log)
            return;

        log.ParseFightLogQuestions(questions.Array(), _fightViewer.ViewerType, _fightViewer.FightId);
        _questions = [.. log.FightLogQuestions.Select((question, index) => new BattleLogQuestion(_window, this, index, question))];

        var height = BattleLogQuestion.NarrowedSize * _questions.Length;
        _questionsMask.Height = height + MaskSlack;
        foreach (var question in _questions)
            _questionsMask.Add(question).Show(_questions.Length);
        // The mask's slack is left out, so closing, which sums the questions' sizes, gives back
        // the same distance.
        _window.ShiftBattleLogFights(_index, -height);
    }

    private void Close()
    {
        // Measured before anything moves, as questions may have been resized since opening. Only
        // the last question clears the mask, when its closing is done.
        var height = _questions.Sum(question => question.GetCurrentSize());
        foreach (var question in _questions)
            question.Closing(height, question == _questions[^1] ? () => _questionsMask.Height = 0 : null);

        _questions = [];
        _window.ShiftBattleLogFights(_index, height);
    }
}
