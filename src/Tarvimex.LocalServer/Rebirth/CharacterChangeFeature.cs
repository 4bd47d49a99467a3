/*
 * Changes a player's character, either through the resetChar call, which charges for every change
 * after the first, or through Become alone, which RebirthFeature uses to finish a rebirth. Become
 * checks the choice, writes character and categories to the player and then has the outfit
 * changed. Change wraps it with the price and the answer to the client.
 */
using Tarvimex.LocalServer.Fights;
using Tarvimex.LocalServer.Inventory;
using Tarvimex.LocalServer.Shop;

namespace Tarvimex.LocalServer.Rebirth;

/// <summary>Taking another character. The first change is free.</summary>
public sealed class CharacterChangeFeature(World world, PremiumCharactersFeature premium, EquipmentFeature equipment, FightsFeature fights)
    : Feature
{
    public override void Register(Router calls) => calls.Add("taV", "resetChar", call => Change(call.Player, call[0]));

    /// <summary>Turns the player into the character of a change record, if that is one they may have.</summary>
    public void Become(Player player, Argument record)
    {
        // The strong categories to read depend on Reborn, so a rebirth must set that flag before
        // it calls Become.
        var choice = CharacterChoice.Read(record, strongCount: player.Reborn ? 1 : 2);
        // Premium characters need only be owned. Below FirstPremium the two sides must agree: ids
        // from FirstReborn up go to reborn players, lower ids to the others.
        var isAllowed = choice.Character >= Characters.FirstPremium
            ? premium.Of(player).BoughtCharacters.Contains(choice.Character)
            : choice.Character >= Characters.FirstReborn == player.Reborn;
        if (!isAllowed || fights.IsFighting(player.Id))
            throw new Refusal("The character cannot be taken");

        (player.Character, player.StrongCategories, player.WeakCategory) = (choice.Character, choice.Strong, choice.Weak);
        equipment.ChangeOutfit(player);
    }

    private JsonObject Change(Player player, Argument record)
    {
        var wardrobe = premium.Of(player);
        // Read before the flag is set below, which is what makes the first change free.
        if (wardrobe.ResetCharUsed)
            player.Pay(world.Content.Prices().CharReset);

        Become(player, record);
        wardrobe.ResetCharUsed = true;
        return equipment.Info(player).With(new
        {
            wardrobe.ResetCharUsed,
            player.Name,
            player.Character,
            player.Gems,
            categories = new { strong = player.StrongCategories, weak = player.WeakCategory },
        });
    }
}
