namespace Tarvimex.Game.Fight;

/// <summary>Stops the pieces that have fallen out of sight, which would otherwise fall for ever.</summary>
internal sealed class TankPiecesCollector(Rect area)
{
    public void Collect(TankPiece piece)
    {
        if (area.Contains(piece.Position))
            piece.IsSimulated = false;
    }
}
