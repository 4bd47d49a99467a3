using Tarvimex.Game.App;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Network;
using Tarvimex.Game.Social;

namespace Tarvimex.Game.Fight.Daily;

/// <summary>
/// A round of the daily tournament. It takes the fight server's place: it asks the questions against the device's clock, scores
/// them, and reports the answers to the game server. A round needs no connection; what was not delivered waits in a file.
/// </summary>
public sealed partial class DailyFightComponent
{
    private const int BeforeFirst = -1;

    private readonly GameController _game = GameController.Instance;
    private readonly FightComponent _fightComponent;
    private FightQuestionData[] _fightQuestionDatas = [];
    private QuestionAnswers[] _questionsAnswers = [];
    private int _questionNumber = BeforeFirst;
    private string _dailyId = "";
    private int _playedAmount;
    private int _totalAmount;
    private float _points;

    public DailyFightComponent()
    {
        _fightComponent = _game.FightComponent;
        _fightComponent.SelectionAnswered += SelectionQuestionAnsweredHandler;
        _fightComponent.NumericalAnswered += NumericalQuestionAnsweredHandler;
        _fightComponent.TimerEnded += TimerEndedHandler;
        _fightComponent.DailyPaused += DailyPausedHandler;
        _game.OnApplicationPaused += ApplicationPausedHandler;
    }

    /// <summary>Set on leaving a round, so that the main scene opens the play window on the tournament, once.</summary>
    public bool ReturningFromDaily { get; set; }

    private static ConnectionController Server => ConnectionController.Instance;

    /// <param name="playedAmount">How many of the <paramref name="totalAmount"/> questions the player has behind them.</param>
    /// <param name="onMediaLoaded">Hears the percentage of the pictures and clips that have come.</param>
    public void BeginDailyFight(
        JsonArray questionDatas, string dailyId, int playedAmount, int totalAmount, float points, Action<int>? onMediaLoaded)
    {
        var (questions, scene) = (questionDatas.Map(ParseQuestion), Stage.Current.Scene);
        _game.ConnectionComponent.DisableDisconnectHandling();
        DailyMedia.Preload(questions, onMediaLoaded, () =>
        {
            // The player has gone elsewhere meanwhile, perhaps into another fight. The server keeps the round open.
            if (scene != Stage.Current.Scene || SceneLoader.CurrentScene.Name() != scene.Name)
            {
                if (!_game.IsLoading)
                    _game.ConnectionComponent.EnableDisconnectHandling();
                return;
            }

            (_dailyId, _playedAmount, _totalAmount, _points) = (dailyId, playedAmount, totalAmount, points);
            (_fightQuestionDatas, _questionNumber) = (questions, BeforeFirst);
            _questionsAnswers = [.. questions.Select(question => new QuestionAnswers(question.Id, []))];
            _fightComponent.CreateDailyFight();
            PlayNextQuestion();
        });
    }

    /// <summary>Hands the server whatever the answers file holds.</summary>
    public void SendProgress()
    {
        var (dailyId, answers) = Saved();
        Server.DailyProgress(dailyId, Installation.ClientId, answers, Delivering("DailyProgress"));
    }

    private static FightQuestionData ParseQuestion(JsonObject data) => (QuestionType)data["type"].Int() switch
    {
        QuestionType.Selection => FightSelectionQuestionData.Parse(data),
        QuestionType.Numerical => FightNumericalQuestionData.Parse(data),
        var type => throw new InvalidDataException($"A daily round cannot ask a question of type {type}."),
    };

    private void PlayNextQuestion()
    {
        SendAnswer();
        if (_questionNumber + 1 == _fightQuestionDatas.Length)
        {
            SaveProgress();
            FinishDailyFight();
            return;
        }

        _questionNumber++;
        SaveProgress();
        StartQuestion();
        _fightComponent.FightSceneControllerJob(view =>
        {
            view.GetRoundText().SetRoundNumber(_questionNumber + _playedAmount + 1, _totalAmount);
            if (_questionNumber == 0)
                view.GetRoundText().SetRoundPoints(_points);
        });
    }

    private void SendAnswer()
    {
        if (_questionNumber != BeforeFirst)
            Server.DailyAnswer(_dailyId, Installation.ClientId, _questionsAnswers[_questionNumber].ToJson(), AnswerDelivered);
    }

    private void SaveProgress() => FightAnswersSerializer.SerializeAnswers(_dailyId, _questionsAnswers[..(_questionNumber + 1)]);

    private void FinishDailyFight()
    {
        var answers = QuestionAnswers.ToJson(_questionsAnswers);
        var reply = Delivering("FinishDailyFight", answered: GoHome);
        EndRound(whenConnected: () => Server.FinishDailyFight(_dailyId, Installation.ClientId, answers, reply));
    }

    private void DailyPausedHandler()
    {
        if (_questionNumber == BeforeFirst)
            return;

        // Saved again, or without a connection the answer just given would be lost.
        SendAnswer();
        SaveProgress();
        EndRound(whenConnected: GoHome);
        if (_undelivered)
            DeliverLater();
    }

    // The file holds the answer as well. It goes to the server with the round's end, or later if the round is left.
    private void AnswerDelivered(JsonArray? result, JSTP.Error? error)
    {
        Reply.To("DailyAnswer")(result, error);
        if (error?.Key != NotSaved)
            return;

        _undelivered = true;
        if (!IsPlaying)
            DeliverLater();
    }

    private void EndRound(Action whenConnected)
    {
        _delay?.Stop();
        (_fightQuestionDatas, _questionNumber, _awaitsAnswer) = ([], BeforeFirst, false);
        _game.ConnectionComponent.EnableDisconnectHandling();
        if (Server.Connected)
            whenConnected();
        else
            _game.StartLoading();
    }

    private void GoHome()
    {
        ReturningFromDaily = true;
        SceneLoader.LoadScene(KVScene.MainScene);
    }
}
