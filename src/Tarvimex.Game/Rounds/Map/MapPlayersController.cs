/*
 * Joins the fight session to the map's view, camera, pins and answering. Build makes the view and
 * attaches the controller, whose constructor creates the helpers that the rest relies on.
 * OnCreated then subscribes to the fight's events, and OnStarted wires the buttons and draws the
 * state as it stands, since events only bring later changes. From there the handlers pass each
 * stage of the results to the markers and the view, until UpdateQuestion resets them for the next
 * question. OnDestroyed undoes the subscriptions to the fight.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Rounds.Map;

/// <summary>The map scene. It reads the question from the fight session, and hears of all that follows through its events.</summary>
public sealed class MapPlayersController : Behaviour
{
    /// <summary>
    /// Shared by both teams' handlers. A second call to BlinkThreshold stops the blinking under way
    /// and starts the count again, so two calls close together do not add up to six.
    /// </summary>
    private const int ThresholdBlinks = 3;

    private readonly FightComponent _fight = GameController.Instance.FightComponent;
    private readonly MapRoundView _view;
    private readonly CameraLikeGoogle _camera;
    private readonly MapMarkers _markers;
    private readonly MapAnswering _answering;
    private readonly SidePanel _left;
    private readonly SidePanel _right;

    /// <summary>
    /// The order matters: the markers take the camera, and the answering takes both. The markers
    /// are also given the team sizes only here, so they are told of no later change in the number
    /// of players.
    /// </summary>
    private MapPlayersController(MapRoundView view)
    {
        _view = view;
        _camera = view.Map.Attach(new CameraLikeGoogle(view.Map.World));
        _markers = new MapMarkers(view.Map, _camera, _fight.Team1.Players.Length, _fight.Team2.Players.Length);
        _answering = new MapAnswering(_fight, _camera, _markers, view.ConfirmButton);
        _left = view.AddTeam(_fight.Team1, PlayerInFight.LeftPlayer);
        _right = view.AddTeam(_fight.Team2, PlayerInFight.RightPlayer);
    }

    public static Node Build()
    {
        var view = new MapRoundView();
        return view.With(new MapPlayersController(view));
    }

    /// <summary>
    /// Whatever is added here must also be removed in OnDestroyed. A handler left behind would keep
    /// this scene reachable from the fight session and be called for nodes that are gone.
    /// </summary>
    protected override void OnCreated()
    {
        _fight.MapTeammateAnswered += _markers.SetTeammateAnswer;
        _fight.MapOpponentAnswered += _markers.SetOpponentAnswer;
        _fight.MapTeamsAverageAnswers += TeamsAveragesArrivedHandler;
        _fight.MapUniteTeamsBounds += UniteTeamsAnswersHandler;
        _fight.MapCorrectAnswer += TeamsCorrectAnswerArrivedHandler;
        _fight.MapAverageDistances += _markers.HighlightTeamsAverageDistances;
        _fight.MapWinner += TeamsWinnerHandler;
        _fight.MapHighlightPreciseTeammatesAnswers += ShowTeammatesPreciseAnswersHandler;
        _fight.MapHighlightPreciseOpponentsAnswers += ShowOpponetnsPreciseAnswersHandler;
        _fight.MapUpdateTeammatesAverageAnswer += _markers.UpdateTeammatesAverageAnswer;
        _fight.MapUpdateOpponentsAverageAnswer += _markers.UpdateOpponetnsAverageAnswer;
        _fight.MapUpdateHealth += UpdateHealthHandler;
        _fight.MapUpdateSpectators += UpdateSpectatorsHandler;
        _fight.MapUpdateQuestion += UpdateQuestion;
    }

    protected override void OnStarted()
    {
        WireControls();
        _camera.HandleInput = true;
        ScaleDamage();
        ShowQuestion();
        // Called by hand for the count so far, as the event has not necessarily been raised since
        // this scene subscribed.
        UpdateSpectatorsHandler(_fight.NumberOfSpectators);
        _left.IsBurning = _right.IsBurning = _fight.DrawPenalty;
        // The hint removes itself after four seconds and reports the part as completed only then.
        if (GameController.Instance.MyPlayerContext.IsTutorialPending(TutorialParts.MapZoom))
            _view.UiGroup.Add(new MapZoomTutorial());
    }

    protected override void OnDestroyed()
    {
        // Removal works because delegates compare by target and method, and the markers are the
        // same instance throughout. A lambda written out anew here would remove nothing.
        _fight.MapTeammateAnswered -= _markers.SetTeammateAnswer;
        _fight.MapOpponentAnswered -= _markers.SetOpponentAnswer;
        _fight.MapTeamsAverageAnswers -= TeamsAveragesArrivedHandler;
        _fight.MapUniteTeamsBounds -= UniteTeamsAnswersHandler;
        _fight.MapCorrectAnswer -= TeamsCorrectAnswerArrivedHandler;
        _fight.MapAverageDistances -= _markers.HighlightTeamsAverageDistances;
        _fight.MapWinner -= TeamsWinnerHandler;
        _fight.MapHighlightPreciseTeammatesAnswers -= ShowTeammatesPreciseAnswersHandler;
        _fight.MapHighlightPreciseOpponentsAnswers -= ShowOpponetnsPreciseAnswersHandler;
        _fight.MapUpdateTeammatesAverageAnswer -= _markers.UpdateTeammatesAverageAnswer;
        _fight.MapUpdateOpponentsAverageAnswer -= _markers.UpdateOpponetnsAverageAnswer;
        _fight.MapUpdateHealth -= UpdateHealthHandler;
        _fight.MapUpdateSpectators -= UpdateSpectatorsHandler;
        _fight.MapUpdateQuestion -= UpdateQuestion;
    }

    private void WireControls()
    {
        _camera.Clicked += _answering.PlayerSelectAnswerHandler;
        _view.ConfirmButton.Clicked += _answering.ConfirmPosition;
        _left.Book.Clicked += _left.Progress.ChangePlayerInfo;
        // In these two fight types a click on the right book has no handler here.
        if (_fight.FightType is not (FightType.Orsel or FightType.Daily))
            _right.Book.Clicked += _right.Progress.ChangePlayerInfo;

        // A spectator leaves at once, by the timer's button or the quit button. A player's quit
        // button only opens the panel that asks for confirmation.
        if (_fight.IsWatching)
            _view.OfferToLeave(_fight.StopWatching);
        else
            _view.QuitButton.Clicked += _view.ShowBackPanel;
        _view.CancelQuitButton.Clicked += _view.CancelQuit;
        _view.ConfirmQuitButton.Clicked += ConfirmQuit;
    }

    private void ScaleDamage()
    {
        // The left panel is always Team1 and the right one Team2, so only the roles swap with the
        // turn.
        var (attackers, defenders) = _fight.IsMyTurn ? (_left, _right) : (_right, _left);
        attackers.ScaleDamage(defenders, _fight.LastCategory);
    }

    /// <summary>
    /// Used for the first question and for each later one, so it must set everything that the
    /// question changes in the card, the timer and the tag.
    /// </summary>
    private void ShowQuestion()
    {
        _view.QuestionText.Text = _fight.MapData.Question.Text;
        // Counts from the fight's end time rather than a fixed length, so a scene that opens
        // midway does not start a full countdown.
        _view.TimerHolder.Timer.Start(TimeGetter.GetTimeDiff(_fight.TimerEnd), _fight.IsWatching);
        // The tag copes with a step out of range: step 5 with three thresholds shows the third.
        // With no thresholds it hides.
        _view.Steps.SetStep(_fight.MapData.SubroundStep, _fight.MapRoundThresholds);
    }

    private void UpdateQuestion()
    {
        ShowQuestion();
        // Undoes the Close of the previous question's averages, as Show below undoes the Hide from
        // when the teams were united.
        _answering.Reopen();
        _markers.Clear();
        _camera.Reset();
        _view.TimerHolder.Show();
    }

    // The averages follow the opponents' answers in the same frame, and come even when no opponent has answered.
    private void TeamsAveragesArrivedHandler(Vector2 teammatesAverage, Vector2 opponentsAverage, Vector2 pivot)
    {
        // Answering ends here rather than at an opponent's answer, which may never come.
        _answering.Close();
        _markers.SetTeammatesAverageAnswer(teammatesAverage);
        _markers.UniteWithPivot(pivot);
        _markers.SetOpponentsAverageAnswer(opponentsAverage);
    }

    private void UniteTeamsAnswersHandler()
    {
        _view.TimerHolder.Hide();
        // The open stage is measured at this call, from the side panels, the question card and the
        // tag. The timer has no part in it, so its slide need not end first.
        _markers.UniteBothTeamsBounds(_fight.IsGroupFight(), _view.OpenStage);
    }

    private void TeamsCorrectAnswerArrivedHandler(Vector2 position)
    {
        // The highlight is given no position, so the answer has to be set before it.
        _markers.SetCorrectAnswer(position);
        _markers.HighlightCorrectAnswer();
    }

    private void ShowTeammatesPreciseAnswersHandler(int[] indexes)
    {
        _markers.HighlightPreciseTeammatesAnswers(indexes, _fight.IsGroupFight());
        _view.Steps.BlinkThreshold(ThresholdBlinks);
    }

    private void ShowOpponetnsPreciseAnswersHandler(int[] indexes)
    {
        _markers.HighlightPreciseOpponentsAnswers(indexes, _fight.IsGroupFight());
        _view.Steps.BlinkThreshold(ThresholdBlinks);
    }

    private void TeamsWinnerHandler(int winner)
    {
        // The cast accepts any number without a check, so the values sent must match the enum's.
        _markers.ShowTeamsWinner((MapSubroundWinner)winner);
        (_view.PlayersInfoUiGroup.Opacity, _view.PlayersInfoUiGroup.BlocksInput) = (1, true);
    }

    private void UpdateHealthHandler(int leftHealth, int rightHealth, bool drawPenalty)
    {
        _left.Progress.ChangeHealth(leftHealth, _fight.Team1.MaxHealth, isTank: false, drawPenalty);
        _right.Progress.ChangeHealth(rightHealth, _fight.Team2.MaxHealth, isTank: false, drawPenalty);
    }

    private void UpdateSpectatorsHandler(int count) => _view.Spectators.UpdatePeopleWatching(count);

    /// <summary>
    /// The reply can come after the scene is destroyed, hence the check before the view is touched.
    /// On an error the panel stays open, so the player can try again or cancel. Success only closes
    /// the panel; nothing here leaves the scene.
    /// </summary>
    private void ConfirmQuit() => FightServerConnectionController.Instance.Capitulate((_, error) =>
    {
        if (error is not null)
            Log.Info("Capitulate failed!");
        else if (!IsDestroyed)
            _view.CancelQuit();
    });
}
