namespace Tarvimex.Game.Rounds.Map;

/// <summary>The world map under a camera, with the layers that things are put on, from back to front.</summary>
public sealed class MapPicture : Node
{
    public MapPicture()
    {
        World.Plane.Containing(new MapInfo(World), Paths, AnswerPins, CorrectPins);
        this.Stretched().Containing(World, Labels);
    }

    public WorldLayer World { get; } = new WorldLayer().Stretched();

    public Node Paths { get; } = new();

    public Node AnswerPins { get; } = new();

    public Node CorrectPins { get; } = new();

    /// <summary>In canvas units, so a screen can lift it above its own panels.</summary>
    public Node Labels { get; } = new();
}
