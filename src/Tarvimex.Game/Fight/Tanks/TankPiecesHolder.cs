namespace Tarvimex.Game.Fight;

/// <summary>Keeps pieces in their places until the tank splits.</summary>
internal sealed class TankPiecesHolder(params IEnumerable<TankPiece> pieces) : Node(pieces)
{
    public void Split()
    {
        foreach (var piece in Children.Cast<TankPiece>().ToList())
        {
            piece.SetParent(Parent!);
            piece.IsSimulated = true;
        }

        Destroy();
    }
}
