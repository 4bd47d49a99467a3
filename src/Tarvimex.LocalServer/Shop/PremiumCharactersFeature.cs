using Tarvimex.LocalServer.Skills;

namespace Tarvimex.LocalServer.Shop;

/// <summary>A row of premiumCharacters.json.</summary>
public sealed record PremiumCharacter(int Id, int Level, bool Reborn, int Ads, Money Price, BonusSkill BonusSkill);

public sealed record BonusSkill(Skill Skill, int Points);

/// <summary>Videos watched towards a character, and when the next one counts.</summary>
public sealed record AdProgress(int Counter = 0, long AvailableAt = 0);

public sealed class Wardrobe
{
    public List<int> BoughtCharacters { get; init; } = [];

    public AdProgress TulrickAds { get; set; } = new();

    public AdProgress EmberlinAds { get; set; } = new();

    /// <summary>The free change of character is gone.</summary>
    public bool ResetCharUsed { get; set; }
}

public sealed class PremiumCharactersFeature(World world) : Feature
{
    private readonly Table<Wardrobe> _wardrobes = world.Store.Table<Wardrobe>("wardrobes");

    public override void Register(Router calls) => world.Happenings.On<SummingSkills>(sum =>
    {
        if (Find(sum.Player.Character)?.BonusSkill is { } bonus)
            sum.Add(bonus.Skill, bonus.Points);
    });

    public Wardrobe Of(Player player) => _wardrobes.Of(player);

    public PremiumCharacter? Find(int character) =>
        world.Content.Table<CharactersFile>("premiumCharacters.json").Characters.FirstOrDefault(row => row.Id == character);

    public override void WriteUserContext(Player player, JsonObject context)
    {
        var wardrobe = Of(player);
        context.With(new { wardrobe.BoughtCharacters, wardrobe.TulrickAds, wardrobe.EmberlinAds, wardrobe.ResetCharUsed });
    }

    private sealed record CharactersFile(PremiumCharacter[] Characters);
}
