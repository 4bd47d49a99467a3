using SkiaSharp;

namespace Tarvimex.ContentBuilder.Characters;

/// <summary>The space that figures and items are drawn in: the origin lies between the feet, and up is negative.</summary>
public static class Rig
{
    public const string File = "content/characters/rig.svg";

    public const float HipY = -156;
    public const float ShoulderX = 76;
    public const float ShoulderY = -282;
    public const float ChinY = -316;

    /// <summary>The full picture that frames refer to. One pixel of it is one unit of the avatar's layout.</summary>
    public static SKRectI Canvas { get; } = SKRectI.Create(-400, -810, 800, 840);
}
