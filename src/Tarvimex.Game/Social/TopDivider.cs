namespace Tarvimex.Game.Social;

public static class TopDivider
{
    private const int TopLength = 100;

    /// <summary>An own row below the top comes after its two neighbours; the gap then belongs where the top ends.</summary>
    public static int Before(int ownRow) => ownRow == TopLength + 2 ? TopLength : ownRow;
}
