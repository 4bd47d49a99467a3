using System.Numerics;

namespace Tarvimex.ContentBuilder.Map;

/// <summary>
/// The Miller projection that the map picture and the map questions share. Pixels count from the top-left corner, Greenwich and
/// the equator cross in the middle, and both axes have one scale, so the picture ends at about 85 degrees north and south.
/// </summary>
public static class MapProjection
{
    public const int Width = 16384;
    public const int Height = 10682;

    private const double PixelsPerRadian = Width / Math.Tau;

    /// <summary>The latitude of the top edge, in degrees.</summary>
    public static double MaxLatitude { get; } = ToPlace(Vector2.Zero).Latitude;

    public static bool Contains(double latitude, double longitude) =>
        Math.Abs(latitude) <= MaxLatitude && Math.Abs(longitude) <= 180;

    /// <summary>Degrees, north and east positive. A place off the map gives a pixel outside the picture.</summary>
    public static Vector2 ToPixel(double latitude, double longitude)
    {
        var east = double.DegreesToRadians(longitude);
        var north = 1.25 * Math.Asinh(Math.Tan(0.8 * double.DegreesToRadians(latitude)));
        return new Vector2((float)(Width / 2.0 + east * PixelsPerRadian), (float)(Height / 2.0 - north * PixelsPerRadian));
    }

    public static (double Latitude, double Longitude) ToPlace(Vector2 pixel)
    {
        var east = (pixel.X - Width / 2.0) / PixelsPerRadian;
        var north = (Height / 2.0 - pixel.Y) / PixelsPerRadian;
        return (double.RadiansToDegrees(1.25 * Math.Atan(Math.Sinh(0.8 * north))), double.RadiansToDegrees(east));
    }
}
