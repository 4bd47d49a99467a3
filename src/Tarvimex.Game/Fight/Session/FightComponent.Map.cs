namespace Tarvimex.Game.Fight;

// Map questions. They have a scene of their own, which hears of everything through these events.
// Points are in the map's pixels and distances in kilometres; an index is a place in that side's list of answers.
public sealed partial class FightComponent
{
    private const double FramingDelay = 1;
    private const double DistancesDelay = 2;
    private const double HighlightDelay = 4;
    private const double NewAverageDelay = 6;
    private const double MapWinnerDelay = 4;
    private const double MapWinnerDelayAfterPrecise = 8;

    public delegate void MapAverageUpdate(Vector2 newAverage, int startDistance, int finalDistance);

    public event Action<Vector2, int>? MapTeammateAnswered;

    public event Action<Vector2, int>? MapOpponentAnswered;

    /// <summary>The teammates' average, the opponents' average and the pivot.</summary>
    public event Action<Vector2, Vector2, Vector2>? MapTeamsAverageAnswers;

    public event Action? MapUniteTeamsBounds;

    public event Action<Vector2>? MapCorrectAnswer;

    /// <summary>How far the teammates' and the opponents' averages are from the place.</summary>
    public event Action<int, int>? MapAverageDistances;

    /// <summary>A <see cref="MapSubroundWinner"/> value; never raised for a draw.</summary>
    public event Action<int>? MapWinner;

    public event Action<int[]>? MapHighlightPreciseTeammatesAnswers;

    public event Action<int[]>? MapHighlightPreciseOpponentsAnswers;

    public event MapAverageUpdate? MapUpdateTeammatesAverageAnswer;

    public event MapAverageUpdate? MapUpdateOpponentsAverageAnswer;

    /// <summary>The health of both teams, and whether the draw penalty took it.</summary>
    public event Action<int, int, bool>? MapUpdateHealth;

    /// <summary>A new question has replaced <see cref="MapData"/> while the map scene is open.</summary>
    public event Action? MapUpdateQuestion;

    public event Action<int>? MapUpdateSpectators;

    public MapSubroundData MapData { get => field ?? throw NotYet("map question"); set; }

    /// <summary>For each step of a map round, the radius within which an answer counts as a hit.</summary>
    public int[] MapRoundThresholds { get; set; } = [];

    /// <param name="callback">Learns whether the answer was accepted.</param>
    public void MapAnswerCall(Vector2 answer, bool isFinal, Action<bool> callback) =>
        Server.MapSubroundAnswer(answer, isFinal, OnAnswer("MapSubroundAnswer", callback, () =>
        {
            if (isFinal)
                MapData.TeamsAnswers.TeammatesAnswers.Add(new MapTeammateAnswer(MyId, answer));
        }));

    private void MapSubroundHandler(JsonObject data)
    {
        MapData = new MapSubroundData(FightQuestionData.Parse(data["question"].RequiredObject(), null), data["subroundStep"].Int());
        TimerEnd = data["deadline"].Long();
        BeginRound(RoundType.Map);
    }

    private void MapTeammateAnswerHandler(JsonObject data)
    {
        var teammates = MapData.TeamsAnswers.TeammatesAnswers;
        teammates.Add(MapTeammateAnswer.Parse(data));
        MapTeammateAnswered?.Invoke(teammates[^1].Answer, teammates.Count - 1);
    }

    private void AllMapAnswersHandler(JsonObject data)
    {
        var answers = MapData.TeamsAnswers;
        var known = answers.TeammatesAnswers.Count;
        RecordAll(answers, data, MapTeammateAnswer.Parse);
        MapData.TeammatesAverage = data["teammatesAvg"].Point();
        MapData.OpponentsAverage = data["opponentsAvg"].Point();

        foreach (var (index, teammate) in answers.TeammatesAnswers.Index().Skip(known))
            MapTeammateAnswered?.Invoke(teammate.Answer, index);
        foreach (var (index, opponent) in answers.OpponentsAnswers.Index())
            MapOpponentAnswered?.Invoke(opponent.Answer, index);
        MapTeamsAverageAnswers?.Invoke(MapData.TeammatesAverage, MapData.OpponentsAverage, data["pivot"].Point());

        // Only a scene that has seen these answers has anything to frame.
        var witnesses = MapUniteTeamsBounds;
        LaterOnMap(FramingDelay, () =>
        {
            if (witnesses == MapUniteTeamsBounds)
                witnesses?.Invoke();
        });
    }

    private void MapCorrectAnswerHandler(JsonObject data)
    {
        if (Round != RoundType.Map)
            return;

        var map = MapData;
        var teammates = MapFinalAnswer.Parse(data["teammatesFinalAnswer"].RequiredObject());
        var opponents = MapFinalAnswer.Parse(data["opponentsFinalAnswer"].RequiredObject());
        map.CorrectAnswer = data["answer"].Point();
        map.Winner = (MapSubroundWinner)data["winner"].Int();
        (map.TeammatesStartDistance, map.TeammatesFinalDistance) = (teammates.StartDistance, teammates.FinalDistance);
        (map.OpponentsStartDistance, map.OpponentsFinalDistance) = (opponents.StartDistance, opponents.FinalDistance);

        MapCorrectAnswer?.Invoke(map.CorrectAnswer);
        LaterOnMap(DistancesDelay, () => MapAverageDistances?.Invoke(teammates.StartDistance, opponents.StartDistance));
        ShowHits(
            teammates,
            () => MapHighlightPreciseTeammatesAnswers?.Invoke(teammates.IndexesInRadius(map.TeamsAnswers.TeammatesAnswers)),
            () => MapUpdateTeammatesAverageAnswer?.Invoke(teammates.Answer, teammates.StartDistance, teammates.FinalDistance));
        ShowHits(
            opponents,
            () => MapHighlightPreciseOpponentsAnswers?.Invoke(opponents.IndexesInRadius(map.TeamsAnswers.OpponentsAnswers)),
            () => MapUpdateOpponentsAverageAnswer?.Invoke(opponents.Answer, opponents.StartDistance, opponents.FinalDistance));

        var winnerDelay = teammates.HasHits || opponents.HasHits ? MapWinnerDelayAfterPrecise : MapWinnerDelay;
        if (map.Winner != MapSubroundWinner.Draw)
            LaterOnMap(winnerDelay, () => MapWinner?.Invoke((int)map.Winner));
    }

    private void ShowHits(MapFinalAnswer side, Action highlight, Action moveAverage)
    {
        if (!side.HasHits)
            return;

        LaterOnMap(HighlightDelay, highlight);
        if (IsGroupFight())
            LaterOnMap(NewAverageDelay, moveAverage);
    }

    /// <summary>Does nothing if the fight has moved on from this question by then.</summary>
    private void LaterOnMap(double delay, Action action)
    {
        var question = MapData;
        ActionWithDelay(
            () =>
            {
                if (Round == RoundType.Map && MapData == question)
                    action();
            },
            delay);
    }
}
