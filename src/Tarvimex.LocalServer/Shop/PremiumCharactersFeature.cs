/*
 * Sells premium characters for money or for watched videos, and adds the bonus skill of the one
 * being worn when skills are summed. What a player owns and has watched is kept in a Wardrobe,
 * which CharacterChangeFeature also uses to check ownership and the free change. Both ways of
 * getting a character pass through OnOffer, which filters the content rows by ownership,
 * availability and way of paying.
 */
using Tarvimex.LocalServer.Skills;

namespace Tarvimex.LocalServer.Shop;

/// <summary>A row of premiumCharacters.json.</summary>
public sealed record PremiumCharacter(int Id, int Level, bool Reborn, int Ads, Money Price, BonusSkill BonusSkill)
{
    /// <summary>
    /// A character for the reborn needs both rebirth and the level. Any other needs one of the two:
    /// with Level 10, a reborn player at level 1 may have it, while one never reborn must reach 10.
    /// </summary>
    public bool IsAvailableTo(Player player) =>
        Reborn ? player.Reborn && player.Level >= Level : player.Reborn || player.Level >= Level;
}

public sealed record BonusSkill(Skill Skill, int Points);

/// <summary>Videos watched towards a character, and when the next one counts.</summary>
public sealed record AdProgress(int Counter = 0, long AvailableAt = 0);

public sealed class Wardrobe
{
    /// <summary>
    /// Filled by purchases and by finished video counts alike; an id in here is no longer offered.
    /// </summary>
    public List<int> BoughtCharacters { get; init; } = [];

    public AdProgress TulrickAds { get; set; } = new();

    public AdProgress EmberlinAds { get; set; } = new();

    /// <summary>The free change of character is gone.</summary>
    public bool ResetCharUsed { get; set; }
}

public sealed class PremiumCharactersFeature(World world) : Feature
{
    private const int Tulrick = 27;
    private const int MillisecondsBetweenAds = 30_000;

    private readonly Table<Wardrobe> _wardrobes = world.Store.Table<Wardrobe>("wardrobes");

    private PremiumCharacter[] Rows => world.Content.Table<CharactersFile>("premiumCharacters.json").Characters;

    public override void Register(Router calls)
    {
        calls.Add("shop", "buyCharacter", call => Buy(call.Player, call[0].Int(), call[1].Bool()));
        calls.Add("taV", "premiumCharAd", call => CountAd(call.Player, call[0].Int()));
        world.Happenings.On<SummingSkills>(sum =>
        {
            // The bonus follows the character worn at the moment, so owning one without wearing it
            // adds nothing. Characters without a row add nothing either.
            if (Find(sum.Player.Character)?.BonusSkill is { } bonus)
                sum.Add(bonus.Skill, bonus.Points);
        });
    }

    public Wardrobe Of(Player player) => _wardrobes.Of(player);

    public PremiumCharacter? Find(int character) => Rows.FirstOrDefault(row => row.Id == character);

    public IEnumerable<PremiumCharacter> NotOwnedBy(Player player) => Rows.ExceptBy(Of(player).BoughtCharacters, row => row.Id);

    public override void WriteUserContext(Player player, JsonObject context)
    {
        var wardrobe = Of(player);
        context.With(new { wardrobe.BoughtCharacters, wardrobe.TulrickAds, wardrobe.EmberlinAds, wardrobe.ResetCharUsed });
    }

    // One that costs videos has a price of 0, so each way of paying must keep to its own characters.
    private PremiumCharacter OnOffer(Player player, int id, bool forAds) =>
        NotOwnedBy(player).FirstOrDefault(row => row.Id == id && row.IsAvailableTo(player) && row.Ads > 0 == forAds)
        ?? throw ShopFeature.NotOnSale();

    private object Buy(Player player, int id, bool useGems)
    {
        // OnOffer is evaluated first and throws if the character is not for sale, so nothing is
        // paid in that case.
        player.Pay(OnOffer(player, id, forAds: false).Price, useGems);
        Of(player).BoughtCharacters.Add(id);
        return new { player.Gems, player.Gold, Of(player).BoughtCharacters };
    }

    private object CountAd(Player player, int id)
    {
        var (character, wardrobe) = (OnOffer(player, id, forAds: true), Of(player));
        // Tulrick has a progress of its own, and any other id uses Emberlin's. The same split must
        // hold where the new progress is written back.
        var before = id == Tulrick ? wardrobe.TulrickAds : wardrobe.EmberlinAds;
        // A video counts only once the pause is over: after one counted at 100,000, a call at
        // 129,999 is refused and one at 130,000 counts.
        if (world.Now < before.AvailableAt)
            throw ShopFeature.NotOnSale();

        var ads = new AdProgress(before.Counter + 1, world.Now + MillisecondsBetweenAds);
        if (id == Tulrick)
            wardrobe.TulrickAds = ads;
        else
            wardrobe.EmberlinAds = ads;
        // Compared after the increment, so with Ads at 3 the third counted video grants the
        // character. From then on OnOffer refuses the id, and it cannot be added again.
        if (ads.Counter >= character.Ads)
            wardrobe.BoughtCharacters.Add(id);
        return new { ads, wardrobe.BoughtCharacters };
    }

    private sealed record CharactersFile(PremiumCharacter[] Characters);
}
