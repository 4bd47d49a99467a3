namespace Tarvimex.Game.Rounds.Map;

/// <summary>A distance on a pill of its side's colour.</summary>
public sealed class DistanceLabel : Shape
{
    private const float GapShare = 0.12f;
    private const float PillHeight = 56;
    private const float Padding = 44;

    /// <summary>Its size with the gap to its point, for the longest distance on the Earth.</summary>
    public static Vector2 LargestSize => new(260, PillHeight * (1 + GapShare));

    private readonly Label _text;

    public DistanceLabel(Color color)
        : base(color, Round)
    {
        _text = Add(Ui.Label().Colored(Theme.TextOn(color)).Fitted());
        (Height, BorderWidth, BorderColor) = (PillHeight, 4, Theme.Ink);
    }

    public int Kilometres { set => _text.Text = $"{value} {Texts.Get("km")}"; }

    /// <summary>Stands a little above a point of the stage, or hangs a little below it.</summary>
    public void Place(Vector2 point, bool below) =>
        (WorldPosition, Pivot) = (point, new Vector2(0.5f, below ? 1 + GapShare : -GapShare));

    protected override void Arrange() => Width = _text.Width + Padding;
}
