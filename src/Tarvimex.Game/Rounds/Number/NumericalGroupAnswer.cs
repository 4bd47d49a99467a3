using Tarvimex.Game.Fight;

namespace Tarvimex.Game.Rounds;

/// <summary>
/// One side's half of the answers: a box for each member along the outer edge and, for a team, a larger one for the average
/// further in. Boxes are wider than tall, so that nine digits fit.
/// </summary>
internal sealed class NumericalGroupAnswer : Node
{
    private const float BoxMargin = 0.95f;
    private const float AverageBoxScaleKoef = 1.3f;

    // A little low, to leave room for the correct answer above.
    private const float LeaderY = -42;

    private static readonly Vector2 DuelAnswerBoxSize = new(340, 170);
    private static readonly Vector2 GroupAnswerBoxSize = new(164, 130);

    private readonly List<NumericalAnswerBox> _memberBoxes = [];
    private readonly PlayerInFight _side;
    private readonly int _members;
    private NumericalAnswerBox? _leaderBox;

    public NumericalGroupAnswer(PlayerInFight side, int members)
    {
        (_side, _members) = (side, members);
        this.Sized(430, 340).At(-Inward * 225, -240);
    }

    private int Inward => _side == PlayerInFight.LeftPlayer ? 1 : -1;

    private bool IsAlone => _members == 1;

    private float RowStep => Height / _members;

    private Vector2 BoxSize =>
        IsAlone ? DuelAnswerBoxSize : GroupAnswerBoxSize with { Y = Math.Min(BoxMargin * RowStep, GroupAnswerBoxSize.Y) };

    public void ShowAnswer(int value)
    {
        if (_memberBoxes.Count >= _members)
            return;

        var box = ShowBox(value, BoxSize, MemberPlace(_memberBoxes.Count));
        _memberBoxes.Add(box);
        if (IsAlone)
            _leaderBox = box;
    }

    /// <summary>A lone player's answer is that side's average already.</summary>
    public void ShowAverage(float value)
    {
        if (_leaderBox is not null)
            return;

        var size = IsAlone ? BoxSize : GroupAnswerBoxSize * AverageBoxScaleKoef;
        var place = IsAlone ? MemberPlace(0) : new Vector2(Width - (size.X / 2), LeaderY);
        _leaderBox = ShowBox(value, size, place, "numberRoundAverage");
    }

    public void PreciseAnswerGiven(float newAverage, int precise)
    {
        _leaderBox?.CountTo(newAverage);
        foreach (var box in _memberBoxes.Where(box => box != _leaderBox && box.Value == precise))
            box.MarkPrecise();
    }

    public void ShowWinner() => _leaderBox?.ShowAsWinner();

    /// <summary>X counts inward from the outer edge.</summary>
    private Vector2 MemberPlace(int slot) => new(BoxSize.X / 2, IsAlone ? LeaderY : (Height / 2) - (RowStep * (slot + 0.5f)));

    private NumericalAnswerBox ShowBox(double value, Vector2 size, Vector2 place, string? captionKey = null)
    {
        var box = Add(new NumericalAnswerBox(size, _side.AnswerColor(), captionKey).At(Inward * (place.X - (Width / 2)), place.Y));
        box.SetAnswer(value);
        UIObjectsScaler.Instance.ScaleObject(box, ScalingDirections.Up, ScalingModes.TransparentWindow);
        return box;
    }
}
