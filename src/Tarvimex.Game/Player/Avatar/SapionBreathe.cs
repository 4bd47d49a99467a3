namespace Tarvimex.Game.Player.Avatar;

public enum BreatheType
{
    Normal,

    /// <summary>Every shift is halved.</summary>
    Soft,
}

/// <summary>Lets every part but the legs rise and fall.</summary>
public sealed class SapionBreathe(SapionFigure figure) : Behaviour
{
    private const float BreatheSpeed = 0.65f;
    private const float RightHandTurn = -2;

    private readonly (SapionPart Part, Vector2 Shift)[] _shifts =
    [
        (figure.Body, new(0, 6)),
        (figure.Head, new(0, 8)),
        (figure.Eyes, new(0, 8)),
        (figure.Mouth, new(0, 8)),
        (figure.LeftHand, new(0, 7)),
        (figure.RightHand, new(-1.5f, 7)),
        (figure.BothHands, new(0, 7)),
    ];

    private float _depth;

    // From 0 to 1 on the way up, from 1 to 2 on the way down.
    private float _phase;

    public void StartBreathing(BreatheType type) => (_depth, _phase) = (type == BreatheType.Soft ? 0.5f : 1, 0);

    protected override void OnShown() => _phase = 0;

    protected override void OnFrame()
    {
        var amount = _depth * (1 - Math.Abs(1 - _phase));
        foreach (var (part, shift) in _shifts)
            part.Lift = shift * amount;
        figure.RightHand.Rotation = RightHandTurn * amount;
        _phase = (_phase + (BreatheSpeed * Time.Delta)) % 2;
    }
}
