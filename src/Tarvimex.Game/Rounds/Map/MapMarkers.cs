using Tarvimex.Game.Fight;

namespace Tarvimex.Game.Rounds.Map;

/// <summary>Puts a question's answers and its outcome on the map. Positions are in map pixels, distances in kilometres.</summary>
public sealed class MapMarkers
{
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
    /// <param name="open">The part of the stage that the panels and the question leave free, in which the pins, raised to their
    /// largest, and their distances must stand.</param>
    public void UniteBothTeamsBounds(bool hasAverage, Rect open)
    {
        if (_teamsBounds is not { } bounds)
            return;

        _teamsBounds = bounds = bounds.Including(_opponents.Bounds ?? bounds);
        var (above, below, side) = Pointer.Reach(Stage.Current.CanvasSize.Y);
        var (left, right) = Span(open.Min.X + side, open.Max.X - side, open.Size.X);
        var (bottom, top) = Span(open.Min.Y + below, open.Max.Y - above, open.Size.Y);
        var points = Rect.Between(new Vector2(left, bottom), new Vector2(right, top));
        _camera.MoveCamera(bounds, points, hasAverage ? HighlightAverageAnswers : null);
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

    // From low to high; where the pins would leave too little between, a tenth of the whole about its middle.
    private static (float, float) Span(float low, float high, float whole) =>
        high - low >= whole / 10 ? (low, high) : (((low + high) / 2) - (whole / 20), ((low + high) / 2) + (whole / 20));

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
