namespace Tarvimex.LocalServer.Questions;

/// <summary>A pixel of the world map, from its top left corner. The map is a Miller projection whose side edges meet.</summary>
public readonly record struct MapPoint(double X, double Y)
{
    public const int Width = 16384;
    public const int Height = 10682;

    private const double EarthRadiusKm = 6371;
    private const double PixelsPerRadian = Width / Math.Tau;

    /// <summary>The far side of the Earth.</summary>
    public MapPoint Antipode => OnMap(X + Width / 2.0, Height - Y);

    private double Latitude => 1.25 * Math.Atan(Math.Sinh(0.8 * (Height / 2.0 - Y) / PixelsPerRadian));

    private double Longitude => (X - Width / 2.0) / PixelsPerRadian;

    public static MapPoint Read(Argument pair)
    {
        var (x, y) = (pair[0].Number(), pair[1].Number());
        return x is >= 0 and <= Width && y is >= 0 and <= Height ? new MapPoint(x, y) : throw new BadCallException();
    }

    /// <summary>Taken round the globe, so that points on either side of the map's edge average to a point near it.</summary>
    public static MapPoint Average(IReadOnlyList<MapPoint> points)
    {
        if (points is [var only])
            return only;

        var longitude = Math.Atan2(points.Sum(point => Math.Sin(point.Longitude)), points.Sum(point => Math.Cos(point.Longitude)));
        return OnMap(Width / 2.0 + longitude * PixelsPerRadian, points.Average(point => point.Y));
    }

    /// <summary>Along the great circle.</summary>
    public int KilometresTo(MapPoint other)
    {
        var cosine = Math.Sin(Latitude) * Math.Sin(other.Latitude)
            + Math.Cos(Latitude) * Math.Cos(other.Latitude) * Math.Cos(Longitude - other.Longitude);
        return (int)Math.Round(EarthRadiusKm * Math.Acos(Math.Clamp(cosine, -1, 1)));
    }

    /// <summary>This share of the straight line that the map shows between the two, the shorter way round.</summary>
    public MapPoint Towards(MapPoint target, double share) =>
        OnMap(X + Math.IEEERemainder(target.X - X, Width) * share, Y + (target.Y - Y) * share);

    /// <summary>Roughly this far away, in a direction given in radians.</summary>
    public MapPoint Shifted(double kilometres, double direction)
    {
        var pixels = kilometres / EarthRadiusKm * PixelsPerRadian;
        return OnMap(
            X + pixels * Math.Cos(direction) / Math.Cos(Latitude),
            Y + pixels * Math.Sin(direction) / Math.Cos(0.8 * Latitude));
    }

    /// <summary>As it travels.</summary>
    public double[] Info() => [X, Y];

    private static MapPoint OnMap(double x, double y) => new(x - Width * Math.Floor(x / Width), Math.Clamp(y, 0, Height));
}
