using Tarvimex.Game.App;

namespace Tarvimex.Game.Player.Avatar;

public enum EyesLook
{
    Closed,
    HalfClosed,
    Open,
    Turned,
}

/// <summary>A character with nothing on.</summary>
public sealed class SapionSprites(Character character)
{
    /// <summary>The letters of the mouth's shapes, in the order of <see cref="Lips"/>. The first is the mouth at rest.</summary>
    public const string LipShapes = "0asyz";

    private static readonly string[] EyeLooks = ["closed", "half-closed", "open", "turned"];

    public Character Character => character;

    public Cutout Body { get; } = Cutout.Load(character, "skill8-item0level0");

    public Cutout Head { get; } = Cutout.Load(character, "skill8-item1level0");

    public Cutout LeftHand { get; } = Cutout.Load(character, "skill8-item2level0");

    public Cutout RightHand { get; } = Cutout.Load(character, "skill8-item3level0");

    public Cutout Legs { get; } = Cutout.Load(character, "skill8-item5level0");

    /// <summary>By <see cref="EyesLook"/>.</summary>
    public IReadOnlyList<Cutout> Eyes { get; } = [.. EyeLooks.Select(look => Cutout.Load(character, $"eyes-eyes_{look}"))];

    /// <summary>Empty for a character whose mouth is painted on the head.</summary>
    public IReadOnlyList<Cutout> Lips { get; } =
        SapionesInfo.HasMouth(character) ? [.. LipShapes.Select(shape => Cutout.Load(character, $"mouth-lips_{shape}"))] : [];
}
