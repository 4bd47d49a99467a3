using Tarvimex.Game.App;

namespace Tarvimex.Game.Competition.Statistics;

/// <summary>The radar chart of win rates, with a spoke for each category. It stands on paper or sand, centred on its node.</summary>
public sealed class StatisticsChartComponent(float chartRadius) : Node
{
    private const float ChartDotSize = 24;
    private const float ChartLineThickness = 6;
    private const float MinWinRateValue = 0.02f;
    private const float LabelGap = 14;
    private const int Rings = 4;

    private Label[] _chartTexts = [];

    /// <summary>Where each category's rate lies, from the centre.</summary>
    public IReadOnlyList<Vector2> Points { get; private set; } = [];

    private static IEnumerable<int> Spokes => Enumerable.Range(0, CategoriesInfo.CategoriesCount());

    /// <summary>Most rates lie close to one half, so they are pushed apart from it. Nought, a half and one stay.</summary>
    public static float Spread(float rate)
    {
        var offset = Math.Clamp(rate, 0, 1) - 0.5f;
        return 0.5f + (Math.Sign(offset) * MathF.Sqrt(Math.Abs(offset) / 2));
    }

    /// <param name="chartValues">A rate from 0 to 1 for each category.</param>
    public void BuildChart(float[] chartValues)
    {
        DestroyChildren();
        var values = new float[CategoriesInfo.CategoriesCount()];
        for (var i = 0; i < values.Length; i++)
            values[i] = Spread(i < chartValues.Length ? chartValues[i] : 0);
        var points = AtSpokes(i => SpokeEnd(i) * values[i]);
        Points = points;
        DrawWeb();

        // A point that falls into the centre leaves both of its sectors empty.
        Add(new Polygon(AtSpokes(i => values[i] < MinWinRateValue ? Vector2.Zero : points[i]), Theme.Gold.WithAlpha(0.6f)));
        Add(new Polygon(Points, Color.Clear) { BorderWidth = ChartLineThickness, BorderColor = Theme.Dusk });
        this.Containing(Spokes.Select(Dot));
        _chartTexts = [.. Spokes.Select(i => Add(Caption(i)))];
    }

    /// <summary>Halfway between the outer ends of the leftmost and the rightmost category, from the centre.</summary>
    public float CaptionsMiddle
    {
        get
        {
            if (_chartTexts is [])
                return 0;

            var left = _chartTexts.Min(label => label.X - (label.Pivot.X * label.PreferredWidth));
            var right = _chartTexts.Max(label => label.X + ((1 - label.Pivot.X) * label.PreferredWidth));
            return (left + right) / 2;
        }
    }

    public void ChangeCategoriesFont(int newFontSize)
    {
        foreach (var label in _chartTexts)
            label.FontSize = newFontSize;
    }

    public void UseCategoriesShortVersions(int numberOfLetters)
    {
        foreach (var label in _chartTexts)
            label.Text = label.Text[..Math.Min(numberOfLetters, label.Text.Length)];
    }

    // In a plain loop: a query that yields points costs milliseconds to compile when the chart is first drawn.
    private static Vector2[] AtSpokes(Func<int, Vector2> point)
    {
        var points = new Vector2[CategoriesInfo.CategoriesCount()];
        for (var i = 0; i < points.Length; i++)
            points[i] = point(i);
        return points;
    }

    private static Category CategoryOf(int spoke) => (Category)(1 << spoke);

    // The first spoke points straight up, and the others follow clockwise.
    private static Vector2 Direction(int spoke)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * spoke / CategoriesInfo.CategoriesCount());
        return new Vector2(sin, cos);
    }

    private Vector2 SpokeEnd(int spoke) => Direction(spoke) * chartRadius;

    private void DrawWeb()
    {
        for (var ring = Rings; ring > 0; ring--)
        {
            var share = (float)ring / Rings;
            Add(WebLine(AtSpokes(i => SpokeEnd(i) * share), ring == Rings ? Color.White : Color.Clear));
        }

        this.Containing(Spokes.Select(i => WebLine([Vector2.Zero, SpokeEnd(i)], Color.Clear)));

        static Polygon WebLine(Vector2[] points, Color fill) =>
            new(points, fill) { BorderWidth = 3, BorderColor = Theme.Straw };
    }

    private Shape Dot(int spoke) =>
        new(CategoryOf(spoke).Tint(), Shape.Round) { Size = new Vector2(ChartDotSize), Position = Points[spoke], BorderWidth = 3 };

    private Label Caption(int spoke)
    {
        var (category, direction) = (CategoryOf(spoke), Direction(spoke));
        var label = Ui.Label(Texts.Get(category.StringValue()), Theme.SmallFont).Colored(category.Tint().Darker(0.15f)).Fitted();
        var isBeside = Math.Abs(direction.X) > 0.9f;
        label.Pivot = isBeside ? new Vector2(direction.X > 0 ? 0 : 1, 0.5f) : new Vector2(0.5f, direction.Y > 0 ? 0 : 1);
        label.Position = direction * (chartRadius + LabelGap);
        return label;
    }
}
