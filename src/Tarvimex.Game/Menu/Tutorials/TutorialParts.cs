namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>The parts of the main-scene tutorial, numbered as in the player's tutorial progress.</summary>
public enum TutorialParts
{
    /// <summary>No part. Its entry in the progress belongs to the tutorial fight.</summary>
    Unknown,
    Skills,
    PlayMatch,
    Academy,
    FightHistory,
    Shop,
    Ranked,
    Energy,
    Friends,
    ReachLevel5,
    Reborned,
    RebornedSubcategories,
    NoEnergy,
    MapZoom,
    FightHistoryQuestion,
}

public static class TutorialPartsExtensions
{
    /// <summary>The part's entry in the progress, or -1.</summary>
    public static int Index(this TutorialParts part) => part != TutorialParts.Unknown && Enum.IsDefined(part) ? (int)part : -1;
}
