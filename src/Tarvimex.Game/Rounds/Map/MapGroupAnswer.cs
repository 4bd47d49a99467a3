namespace Tarvimex.Game.Rounds.Map;

/// <summary>One team's pins: each member's answer and the team's average, on all three copies of the map.</summary>
public sealed class MapGroupAnswer
{
    private const float IndividualScaleSpeedKoef = 0.2f;
    private const float GroupScaleSpeedKoef = 0.4f;
    private const float AverageGroupAnswerMinusZ = 2;
    private const int Blinks = 3;

    private readonly Pointer[][] _answerPointers;
    private readonly Vector2[]?[] _answerPositions;
    private readonly Pointer[] _averagePointers;
    private Vector2[] _averagePositions = [];

    public MapGroupAnswer(int numOfTeammates, PointerType pointerType, MapPicture map)
    {
        _answerPointers = [.. Enumerable.Range(0, numOfTeammates).Select(member => Pointers(_ => $"Teammate {member}"))];
        _answerPositions = new Vector2[]?[numOfTeammates];
        _averagePointers = Pointers(copy => $"Teammates Average {copy}");

        Pointer[] Pointers(Func<int, string> name) =>
            [.. Enumerable.Range(0, MapCopies.Count).Select(copy => new Pointer(pointerType, map).Named(name(copy)))];
    }

    /// <summary>The box around its answers. None before the average is known, and for a team in which nobody answered.</summary>
    public Rect? Bounds { get; private set; }

    private IEnumerable<Pointer> MemberPointers => _answerPointers.SelectMany(copies => copies);

    public void AddTeammateAnswer(Vector2[] copies, int teammateIndex)
    {
        if (!IsMember(teammateIndex))
            return;

        _answerPositions[teammateIndex] = copies;
        foreach (var (pointer, position) in _answerPointers[teammateIndex].Zip(copies))
        {
            pointer.Depth = DepthAt(position);
            pointer.ShowAtPosition(position);
        }
    }

    /// <summary>Places the average without showing it.</summary>
    public void AddAverageAnswer(Vector2[] copies)
    {
        _averagePositions = copies;
        foreach (var (pointer, position) in _averagePointers.Zip(copies))
            (pointer.Position, pointer.Depth) = (position, DepthAt(position) - AverageGroupAnswerMinusZ);
    }

    /// <summary>Gathers the team around the copy of its average nearest to a point, and hides the members' other copies.</summary>
    public void CreateGroupAnswerBounds(Vector2 startPosition)
    {
        for (var member = 0; member < _answerPositions.Length; member++)
        {
            if (_answerPositions[member] is not { } copies)
                continue;

            var bounds = Bounds ?? new Rect(_averagePositions.Nearest(startPosition), Vector2.Zero);
            var nearest = copies.IndexOfNearest(bounds.Center);
            HideAllBut(_answerPointers[member], nearest);
            Bounds = bounds.Including(copies[nearest]);
        }
    }

    /// <summary>None while it has no <see cref="Bounds"/>.</summary>
    public Pointer? GetMostSuitableAverageAnswerPointer(Vector2 point) =>
        Bounds is null ? null : _averagePointers[_averagePositions.IndexOfNearest(point)];

    /// <summary>The members' pins step back, and then the team's own appears.</summary>
    public void HighlightAverageAnswer()
    {
        if (Bounds is null)
            return;

        // The first to end restarts the scaling of all, so episode two runs once.
        foreach (var pointer in MemberPointers)
            pointer.ArbitraryScale(1, 0.5f, HighlightAverageAnswerEpisodeTwo, IndividualScaleSpeedKoef);
    }

    public void HightlightPointerInThreshold(int teammateIndex, bool isGroupFight)
    {
        if (!IsMember(teammateIndex))
            return;

        foreach (var pointer in _answerPointers[teammateIndex].Where(pointer => !pointer.IsHidden()))
            pointer.Blink(Blinks, isGroupFight);
    }

    /// <param name="center">Of the framed answers; it decides which copies are meant.</param>
    public void ShiftAverageAnswer(Vector2[] newAveragePositions, Vector2 center, int startDist, int endDist)
    {
        var pointer = GetMostSuitableAverageAnswerPointer(center);
        pointer?.Move(newAveragePositions.Nearest(center));
        pointer?.ChangeDistText(startDist, endDist);
    }

    public void HideAll()
    {
        foreach (var pointer in MemberPointers.Concat(_averagePointers))
            pointer.Clear();
        Array.Clear(_answerPositions);
        Bounds = null;
    }

    // Pins lower on the map stand in front.
    private static float DepthAt(Vector2 position) => position.Y / MapInfo.WorldSize.Y;

    private static void HideAllBut(Pointer[] copies, int kept)
    {
        foreach (var pointer in copies.Where((_, copy) => copy != kept))
            pointer.Hide();
    }

    private bool IsMember(int index)
    {
        var isMember = index >= 0 && index < _answerPointers.Length;
        if (!isMember)
            Log.Warning($"A team of {_answerPointers.Length} has no member {index}.");
        return isMember;
    }

    private void HighlightAverageAnswerEpisodeTwo()
    {
        foreach (var pointer in MemberPointers)
        {
            pointer.ArbitraryScale(0.5f, 0.8f, null, IndividualScaleSpeedKoef);
            pointer.FadeToSemiAlpha();
        }

        foreach (var pointer in _averagePointers)
        {
            pointer.Show();
            pointer.ArbitraryScale(0, 1.25f, null, GroupScaleSpeedKoef);
        }
    }
}
