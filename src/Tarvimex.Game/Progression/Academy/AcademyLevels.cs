using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Progression.Academy;

/// <summary>Where a player stands in the table of academy levels.</summary>
public static class AcademyLevels
{
    /// <summary>The price of the next academy level; none until the player has outgrown this one, and at the last.</summary>
    public static Money? UpgradeOffer(MyPlayerContext player) =>
        Row(player, ahead: 0) is { UpgradePrice.Amount: not 0 } row && player.Level > row.EndLvl ? row.UpgradePrice : null;

    /// <summary>The player level that opens a locked slot, the first being number 1; none when the table ends before it.</summary>
    public static int? LevelOfLockedSlot(MyPlayerContext player, int number) => Row(player, ahead: number)?.StartLvl;

    private static AcademyProgress? Row(MyPlayerContext player, int ahead) =>
        (player.Reborn ? AcademyInfo.AcademyProgressReborn : AcademyInfo.AcademyProgressBase)
        .ElementAtOrDefault(player.AcademyLevel + ahead);
}
