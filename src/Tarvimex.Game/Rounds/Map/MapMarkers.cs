using Tarvimex.Game.Fight;

namespace Tarvimex.Game.Rounds.Map;

/// <summary>Puts a question's answers and its outcome on the map. Positions are in map pixels, distances in kilometres.</summary>
public sealed class MapMarkers
{
    // The question, the team panels and the labels need room around the answers, given here as shares of their box.
    private static readonly Vector2 RoomLeftAndBelow = new(0.2f, 1.15f);
    private static readonly Vector2 RoomRightAndAbove = new(0.2f, 0.5f);

    private readonly WorldLayer _world;
    private readonly CameraLikeGoogle _camera;
    private readonly DistancePaths _paths;
    private readonly MapGroupAnswer _teammates;
    private readonly MapGroupAnswer _opponents;
    private readonly Pointer[] _correctAnswerPointers;
    private Vector2[]? _correctAnswerPositions;
    private Vector2 _bestPivotPosition;
    private Rect? _teamsBounds;

    public MapMarkers(MapPicture map, CameraLikeGoogle camera, int teammates, int opponents)
    {
        (_world, _camera) = (map.World, camera);
        _paths = map.Attach(new DistancePaths(map));
        _teammates = new MapGroupAnswer(teammates, PointerType.Player, map);
        _opponents = new MapGroupAnswer(opponents, PointerType.Enemy, map);
        _correctAnswerPointers = [.. Enumerable.Range(0, MapCopies.Count).Select(_ => new Pointer(PointerType.Correct, map))];
    }

    // A player who rejoins while the results are shown has no answers to go by.
    private Vector2 Center => _teamsBounds?.Center ?? _world.CameraPosition;

    private Pointer? NearestCorrectAnswer =>
        _correctAnswerPositions is { } copies ? _correctAnswerPointers[copies.IndexOfNearest(Center)] : null;

    public void SetTeammateAnswer(Vector2 position, int index) => _teammates.AddTeammateAnswer(MapCopies.Of(position), index);

    public void SetOpponentAnswer(Vector2 position, int index) => _opponents.AddTeammateAnswer(MapCopies.Of(position), index);

    public void SetTeammatesAverageAnswer(Vector2 position)
    {
        _teammates.AddAverageAnswer(MapCopies.Of(position));
        _teammates.CreateGroupAnswerBounds(_world.CameraPosition);
        _teamsBounds = _teammates.Bounds;
    }

    /// <summary>The pivot brings both teams to one side of the map's seam. It comes between the two averages.</summary>
    public void UniteWithPivot(Vector2 position)
    {
        _bestPivotPosition = MapCopies.Of(position).Nearest(Center);
        _teamsBounds = _teamsBounds?.Including(_bestPivotPosition) ?? new Rect(_bestPivotPosition, Vector2.Zero);
    }

    public void SetOpponentsAverageAnswer(Vector2 position)
    {
        _opponents.AddAverageAnswer(MapCopies.Of(position));
        _opponents.CreateGroupAnswerBounds(_bestPivotPosition);
    }

    /// <param name="hasAverage">Each team gets a pin of its own once the camera has arrived.</param>
    public void UniteBothTeamsBounds(bool hasAverage)
    {
        if (_teamsBounds is not { } bounds)
            return;

        _teamsBounds = bounds = bounds.Including(_opponents.Bounds ?? bounds);
        var framed = Rect.Between(bounds.Min - (bounds.Size * RoomLeftAndBelow), bounds.Max + (bounds.Size * RoomRightAndAbove));
        _camera.MoveCamera(framed, Pointer.MaxProportionToCameraSize, hasAverage ? HighlightAverageAnswers : null);
    }

    public void SetCorrectAnswer(Vector2 position)
    {
        _correctAnswerPositions = MapCopies.Of(position);
        foreach (var (pointer, copy) in _correctAnswerPointers.Zip(_correctAnswerPositions))
            pointer.Position = copy;
    }

    public void HighlightCorrectAnswer() => NearestCorrectAnswer?.Show();

    public void HighlightTeamsAverageDistances(int teammatesDistance, int opponentsDistance)
    {
        Log.Info("HighlightTeamsAverageDistances!");
        DrawPath(_teammates, _opponents, teammatesDistance);
        DrawPath(_opponents, _teammates, opponentsDistance);
    }

    public void HighlightPreciseTeammatesAnswers(int[] indexes, bool isGroupFight) =>
        Array.ForEach(indexes, index => _teammates.HightlightPointerInThreshold(index, isGroupFight));

    public void HighlightPreciseOpponentsAnswers(int[] indexes, bool isGroupFight) =>
        Array.ForEach(indexes, index => _opponents.HightlightPointerInThreshold(index, isGroupFight));

    public void UpdateTeammatesAverageAnswer(Vector2 position, int startDist, int endDist) =>
        _teammates.ShiftAverageAnswer(MapCopies.Of(position), Center, startDist, endDist);

    public void UpdateOpponetnsAverageAnswer(Vector2 position, int startDist, int endDist) =>
        _opponents.ShiftAverageAnswer(MapCopies.Of(position), Center, startDist, endDist);

    public void ShowTeamsWinner(MapSubroundWinner winner)
    {
        var team = winner switch
        {
            MapSubroundWinner.Teammates => _teammates,
            MapSubroundWinner.Opponents => _opponents,
            _ => null,
        };
        team?.GetMostSuitableAverageAnswerPointer(Center)?.ScaleUp();
    }

    /// <summary>Takes everything off the map, for the next question.</summary>
    public void Clear()
    {
        Array.ForEach(_correctAnswerPointers, pointer => pointer.Clear());
        _paths.HideDashes();
        _teammates.HideAll();
        _opponents.HideAll();
        (_teamsBounds, _correctAnswerPositions) = (null, null);
    }

    private void HighlightAverageAnswers()
    {
        _teammates.HighlightAverageAnswer();
        _opponents.HighlightAverageAnswer();
    }

    private void DrawPath(MapGroupAnswer team, MapGroupAnswer rivals, int distance)
    {
        if (team.GetMostSuitableAverageAnswerPointer(Center) is not { } start || NearestCorrectAnswer is not { } end)
            return;

        start.Rival = rivals.GetMostSuitableAverageAnswerPointer(Center);
        _paths.DrawPath(start, end, distance);
    }
}
