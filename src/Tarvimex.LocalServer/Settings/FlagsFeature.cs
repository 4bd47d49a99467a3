/*
 * Lets a player wear a flag or buy a premium one. Bought codes are kept in the player's settings,
 * which SettingsFeature owns, and Change accepts a code found either there or in countries.json.
 */
namespace Tarvimex.LocalServer.Settings;

/// <summary>Any country's flag is free; those of premiumFlags.json are bought once.</summary>
public sealed class FlagsFeature(World world, SettingsFeature settings) : Feature
{
    public override void Register(Router calls)
    {
        calls.Add("taV", "changeFlag", call => Change(call.Player, call[0].Text()));
        calls.Add("shop", "buyFlag", call => Buy(call.Player, call[0].Text()));
    }

    private object Change(Player player, string code)
    {
        if (!world.Content.Read<string[]>("countries.json").Contains(code) && !settings.Of(player).BoughtFlags.Contains(code))
            throw new Refusal("The player has no such flag");

        player.Flag = code;
        return new { player.Flag };
    }

    private object Buy(Player player, string code)
    {
        var bought = settings.Of(player).BoughtFlags;
        var flag = world.Content.Table<FlagsFile>("premiumFlags.json").Flags.FirstOrDefault(row => row.Name == code);
        // Refuses an unknown code and one already bought, before anything is paid, so no flag is
        // charged for twice.
        if (flag is null || bought.Contains(code))
            throw new Refusal("That flag is not on sale");

        player.Pay(flag.Price);
        bought.Add(code);
        // A bought flag is put on at once, without a separate changeFlag call.
        player.Flag = code;
        return new { player.Gems, player.Flag };
    }

    private sealed record PremiumFlag(string Name, Money Price);

    private sealed record FlagsFile(PremiumFlag[] Flags);
}
