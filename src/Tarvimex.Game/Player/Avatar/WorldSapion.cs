using Tarvimex.Game.App;

namespace Tarvimex.Game.Player.Avatar;

/// <summary>A member of a tank's crew: the bare character, placed by the centre of its picture, eyes on the enemy.</summary>
public sealed class WorldSapion : Node
{
    private readonly SapionFigure _figure = new();
    private readonly WorldSapionBreathe _breathe;
    private readonly Eyes _eyes;

    public WorldSapion()
    {
        Size = Sapion.CanvasSize;
        _breathe = Add(_figure).Attach(new WorldSapionBreathe(_figure));
        _eyes = _figure.Eyes.Attach(new Eyes(_figure.Eyes));
    }

    /// <summary>Its seat. It is drawn over those before it.</summary>
    public int IndexInTank { get; private set; }

    public void SetWorldSapion(Character character, int indexInTank)
    {
        IndexInTank = indexInTank;
        var bare = MySapionSpritesLoader.SpritesOf(character);
        _figure.Reset(bare);
        _figure.SetDefaultParts(bare);

        // Seated, the crew is seen through the cabin's window from the waist up.
        _figure.Legs.Active = false;
        if (bare.Lips is [var atRest, ..])
            _figure.Mouth.Show(atRest);
        _breathe.StartBreathe();
        _eyes.SetEyes(bare.Eyes, isFight: true);
    }
}
