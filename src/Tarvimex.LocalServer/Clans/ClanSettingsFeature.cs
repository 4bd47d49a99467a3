/*
 * Lets players found a clan, edit its settings and unlock its second ornament. Each call makes its
 * checks before it takes payment, and changes the clan only after that. Editing and unlocking need
 * a coleader or the leader, and push a fresh context to the other members through TellOthers.
 */
namespace Tarvimex.LocalServer.Clans;

public sealed record ClanFounded(Clan Clan);

/// <summary>Founding a clan, editing it, and buying its second ornament.</summary>
public sealed class ClanSettingsFeature(World world, ClansFeature clans, ContextsFeature contexts) : Feature
{
    public override void Register(Router calls)
    {
        calls.Add("clan", "create", Create);
        calls.Add("clan", "edit", Edit);
        calls.Add("clan", "buySecondPattern", BuySecondPattern);
    }

    private static void RequireOwnedPatterns(Emblem emblem, bool hasSecond)
    {
        // Until the purchase, the second pattern must be the default one, with color 0 and type 0.
        if (!hasSecond && emblem.Second != default)
            throw new Refusal("The second ornament has not been bought");
    }

    private object Create(Call call)
    {
        var (player, settings) = (call.Player, ClanSettings.Read(call[0]));
        clans.RequireClanless(player);
        // The level limit does not apply to a player marked Reborn.
        if (player.Level < clans.Numbers.CreationMinLevel && !player.Reborn)
            throw Refusal.Toast("errorClanLevelLimit");
        RequireOwnedPatterns(settings.Emblem, hasSecond: false);

        var answer = player.PayForReceipt(clans.Numbers.CreationPrice, useGems: call[1].Bool());
        var clan = clans.Create(settings);
        // Create leaves the clan without members. The founder is admitted before the
        // announcements, so listeners find them in it as its leader.
        clans.Admit(player, clan, ClanRole.Leader);
        world.Happenings.Announce(new ClanLogged(clan, ClanLogType.Join, player));
        world.Happenings.Announce(new ClanFounded(clan));
        return answer.With(new { clan = clans.Context(clan, player) });
    }

    private object Edit(Call call)
    {
        var (player, settings) = (call.Player, ClanSettings.Read(call[0]));
        var clan = EditedBy(player);
        RequireOwnedPatterns(settings.Emblem, clan.SecondPattern);

        var old = clan.Settings;
        // Changing only the description, type or cups costs nothing. A new name, a new emblem or
        // both together cost ChangeNamePrice once.
        var isFree = settings.Name == old.Name && settings.Emblem == old.Emblem;
        var answer = isFree ? [] : player.PayForReceipt(clans.Numbers.ChangeNamePrice, useGems: call[1].Bool());
        clan.Settings = settings;
        // Must follow the assignment, since the pushed contexts are built from the clan's current
        // settings.
        TellOthers(clan, player);
        // One log line per changed setting: a new name and a new type give two, and a form sent
        // unchanged gives none.
        foreach (var field in settings.ChangedFrom(old))
            world.Happenings.Announce(new ClanLogged(clan, ClanLogType.Edit, player) { Field = field });
        return answer.With(new { clan = clans.Context(clan, player) });
    }

    private object BuySecondPattern(Call call)
    {
        var clan = EditedBy(call.Player);
        // Checked before the payment, so that the ornament is not paid for twice.
        if (clan.SecondPattern)
            throw new Refusal("Already bought");

        var receipt = call.Player.PayForReceipt(clans.Numbers.UnlockSecondPatternPrice, useGems: call[0].Bool());
        clan.SecondPattern = true;
        TellOthers(clan, call.Player);
        return receipt;
    }

    private Clan EditedBy(Player player) => clans.Of(player, atLeast: ClanRole.Coleader) ?? throw Refusal.Toast("clanNoRight");

    private void TellOthers(Clan clan, Player editor)
    {
        foreach (var member in clans.MembersOf(clan).Where(member => member != editor))
            contexts.PushUserContext(member);
    }
}
