namespace Tarvimex.Game.App.Tables;

public static class AdditionalNumbersInfo
{
    public static AdditionalNumbers Numbers => DataTable.Get<AdditionalNumbers>();

    public static void LoadData()
    {
        Log.Info("AdditionalNumbersInfo.LoadData()");
        DataTable.Load<AdditionalNumbers>("additionalNumbers.json");
    }
}

public sealed class AdditionalNumbers
{
    public int HpPerLevel { get; set; }

    public int RebornAvailableLevel { get; set; }

    /// <summary>The level from which a player who was never reborn sees the rebirth button.</summary>
    public int RebornShowLevel { get; set; }

    /// <summary>The level needed to write in the chat; a reborn player always may.</summary>
    public int LevelForChat { get; set; }

    /// <summary>One distance for each step of a map round.</summary>
    public int[] MapRoundThresholds { get; set; } = [];

    public string FacebookGroupLink { get; set; } = "";

    public string GameRulesLink { get; set; } = "";

    /// <summary>The chance, from 0 to 1, that the invite button is offered.</summary>
    public float InviteFriendProbability { get; set; }

    /// <summary>The level needed to switch audio questions on; a reborn player always may.</summary>
    public int AudioInFightLevel { get; set; }
}
