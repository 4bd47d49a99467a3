/*
 * Runs the four answer buttons through a question's attempts. Init fills in the texts and opens
 * the view, then PrepareAnswers begins the first attempt; a later call begins another, with fresh
 * buttons and counts. A tap goes to the tutorial, the academy or the fight, and the last two show
 * the choice only when the reply comes. Duel answers are drawn as slides and group answers as
 * markers. The attempt number and the slide fields keep late replies and overlapping animations in
 * order.
 */
using Tarvimex.Game.Fight;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Rounds;

/// <summary>The choice round: a question over four answers. It sends the player's choice and shows what the fight scene reports.</summary>
public sealed class Round : RoundView
{
    private const int AnswerCount = 4;
    private const float Gap = 24;
    private const float AnswerHeight = 144;
    private const float AnswersY = -236;

    private readonly AnswerButton[] _answerButtons;
    private readonly OrselRewardsController _orselRewardController = new();
    private FightSceneController? _fightSceneController;
    private GroupAnswers? _teammatesAnswer;
    private GroupAnswers? _opponentsAnswer;
    private bool _slideAnimationPlaying;
    private Action? _onSlideAnimationEnd;

    // A reply that comes after its attempt is over finds another number here.
    private int _attempt;

    public Round()
    {
        _answerButtons = [.. Enumerable.Range(0, AnswerCount).Select(NewButton)];
        var cell = new Vector2((QuestionController.CardWidth - Gap) / 2, AnswerHeight);
        // Laid out at once, because the slides and markers work out their sizes from those of the
        // buttons.
        Add(new Grid(2, cell, Gap, _answerButtons).At(0, AnswersY)).ForceLayout();
        Question.Tabs.Add(_orselRewardController);
        Question.BringToFront();
    }

    public IReadOnlyList<Node> AnswerButtons => _answerButtons;

    protected override IEnumerable<Node> Answering => _answerButtons;

    /// <summary>
    /// The lower edge of two rows centred on AnswersY: -236 - 144 - 12 = -392.
    /// </summary>
    protected override float Bottom => AnswersY - AnswerHeight - (Gap / 2);

    /// <summary>The view must be shown by now.</summary>
    public void Init(FightComponent fightComponent, FightSceneController fightSceneController, Action? opened)
    {
        _fightSceneController = fightSceneController;
        var question = fightComponent.SelectionData.Question;
        // With fewer than four answers, the buttons left over get an empty text.
        foreach (var (index, button) in _answerButtons.Index())
            button.Label.Text = question.SelectionAnswers.ElementAtOrDefault(index) ?? "";

        Open(fightComponent, question, opened);
        PrepareAnswers();
    }

    /// <summary>Starts an attempt, with all the answers unless some are named.</summary>
    public void PrepareAnswers(int[]? available = null)
    {
        _attempt++;
        (_slideAnimationPlaying, _onSlideAnimationEnd) = (false, null);
        // New counters for each attempt, as the old ones refer to markers that Prepare destroys
        // below.
        _teammatesAnswer = new GroupAnswers(_answerButtons, PlayerInFight.LeftPlayer, Fight.Team1);
        _opponentsAnswer = new GroupAnswers(_answerButtons, PlayerInFight.RightPlayer, Fight.Team2);
        foreach (var (index, button) in _answerButtons.Index())
            button.Prepare(available is null or [] || available.Contains(index));
        // Has to follow Prepare, which makes the buttons interactable again.
        if (Fight.IsWatching)
            StopAnswering();
    }

    /// <param name="indexes">Holds the one answer.</param>
    public void DuelAnswering(DuelRoundActions action, int[] indexes)
    {
        // The list must not be empty, since its first element is read unchecked. If the player's
        // side has answered 2 and the opponent's 2 arrives, the two share the button; a 3, or no
        // answer yet from the player's side, gives the opponent a slide of its own.
        Log.Info($"DuelRoundActions.{action}!");
        var index = indexes[0];
        if (action == DuelRoundActions.PlayerAnswered)
            ShowAnswer(index, SlideAnimations.Player);
        else if (Fight.SelectionData.TeamsAnswers.TeammatesAnswers.FirstOrDefault()?.Answer == index)
            ShowPushingAnswer(index);
        else
            ShowAnswer(index, SlideAnimations.Enemy);
    }

    public void GroupAnswering(GroupRoundActions action, int[] indexes) =>
        (action == GroupRoundActions.TeammatesAnswered ? _teammatesAnswer : _opponentsAnswer)?.AddTeammatesAnswers(indexes);

    public void ShowCorrectAnswer(int index)
    {
        StopAnswering();
        Question.ForceZoomOut();
        // An index without a button still ends the answering but marks nothing.
        if (ButtonAt(index) is not { } correct)
            return;

        correct.ShowCorrect();
        // Only slides count here, so answers chosen by way of group markers are not turned red.
        foreach (var missed in _answerButtons.Where(button => button != correct && button.HasSlides))
            missed.ShowMissed();
    }

    public void TimeIsUp() => StopAnswering();

    public void RemoveWrongAnswers(int[] indexes)
    {
        foreach (var index in indexes)
            ButtonAt(index)?.RemoveAsWrong();
    }

    public void SetOrselRewards(int gold, int exp) => _orselRewardController.SetOrselRewards(gold, exp);

    protected override void StopAnswering()
    {
        foreach (var button in _answerButtons)
            button.Interactable = false;
    }

    /// <summary>
    /// Leaving the view ends the attempt too, so a reply still on its way is dropped.
    /// </summary>
    protected override void OnHidden() => _attempt++;

    private AnswerButton NewButton(int index) => new AnswerButton().Named($"answer{index}").OnClick(() => ChooseAnswer(index));

    private AnswerButton? ButtonAt(int index) => _answerButtons.ElementAtOrDefault(index);

    private void ChooseAnswer(int index)
    {
        // The tutor may turn an answer down, so the buttons stay as they are.
        if (Fight.FightType == FightType.Tutorail)
        {
            _fightSceneController?.GetFightTutorial().AnswerChosen(index);
            return;
        }

        // Comes before the call, so that a second tap cannot send another answer while the first
        // is under way.
        StopAnswering();
        _answerButtons[index].Tint();
        if (Fight.FightType == FightType.Orsel)
            AnswerOrsel(index);
        else
            AnswerFight(index);
    }

    private void AnswerFight(int index)
    {
        // Kept for comparison when the reply comes: if it was sent in attempt 3 and PrepareAnswers
        // has moved on to 4, the reply is ignored.
        var attempt = _attempt;
        Fight.SelectionAnswerCall(index, accepted =>
        {
            if (!accepted || attempt != _attempt)
                return;

            if (Fight.IsGroupFight())
                GroupAnswering(GroupRoundActions.TeammatesAnswered, [index]);
            else
                DuelAnswering(DuelRoundActions.PlayerAnswered, [index]);
        });
    }

    private void AnswerOrsel(int index) => ConnectionController.Instance.OrselAnswerSelect(index, (args, error) =>
    {
        if (error is not null)
        {
            Log.Info($"OrselAnswerSelect failed: {error.Description}");
        }
        else if (IsShown)
        {
            // The choice is drawn before the fight handles the reply, so the player's slide is
            // already under way when the outcome is passed on.
            DuelAnswering(DuelRoundActions.PlayerAnswered, [index]);
            _fightSceneController?.ForceStopCountdown();
            Fight.OrselAnswer(args.At(0).RequiredObject(), [index]);
        }
    });

    private void ShowAnswer(int index, SlideAnimations kind)
    {
        StopAnswering();
        // Leaves before the playing flag is set; otherwise no slide would ever clear it and a
        // later push would wait in vain.
        if (ButtonAt(index) is not { } button)
        {
            Analytics.Report("AnswerIndexBug", ("answerIndex", index), ("slideAnimation", kind));
            return;
        }

        // Set before the slide starts, so that an opponent's equal answer arriving meanwhile is
        // held back.
        _slideAnimationPlaying = true;
        button.Slide(kind, () =>
        {
            // Both fields are cleared before the held action runs. It calls ShowPushingAnswer,
            // which would only queue itself again if the flag were still set.
            var pending = _onSlideAnimationEnd;
            (_slideAnimationPlaying, _onSlideAnimationEnd) = (false, null);
            pending?.Invoke();
        });
    }

    /// <summary>
    /// Push destroys the slides on the button, so it waits for a running one to end rather than cut
    /// it off. One action is held at a time, and a newer one replaces it.
    /// </summary>
    private void ShowPushingAnswer(int index)
    {
        if (_slideAnimationPlaying)
            _onSlideAnimationEnd = () => ShowPushingAnswer(index);
        else
            ButtonAt(index)?.Push();
    }
}
