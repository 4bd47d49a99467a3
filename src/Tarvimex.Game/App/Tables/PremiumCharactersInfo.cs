using Tarvimex.Game.Player;

namespace Tarvimex.Game.App.Tables;

public static class PremiumCharactersInfo
{
    public static PremiumCharacter[] Characters => DataTable.Get<PremiumCharactersData>().Characters;

    public static void LoadData() => DataTable.Load<PremiumCharactersData>("premiumCharacters.json");

    public static PremiumCharacter? GetPremiumCharacter(int id) => Array.Find(Characters, character => character.Id == id);

    private sealed class PremiumCharactersData
    {
        public PremiumCharacter[] Characters { get; set; } = [];
    }
}

public sealed class PremiumCharacter
{
    public int Id { get; set; }

    public string Name { get; set; } = "";

    public int Level { get; set; }

    /// <summary>When set, a player needs both a rebirth and <see cref="Level"/>; otherwise either will do.</summary>
    public bool Reborn { get; set; }

    /// <summary>When above 0, this many rewarded videos unlock the character in place of <see cref="Price"/>.</summary>
    public int Ads { get; set; }

    public Money Price { get; set; } = new();

    public AdditionalSkill BonusSkill { get; set; } = new();
}

public sealed class AdditionalSkill
{
    public int Skill { get; set; }

    public int Points { get; set; }
}
