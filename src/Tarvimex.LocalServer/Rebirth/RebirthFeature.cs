using Tarvimex.LocalServer.Skills;

namespace Tarvimex.LocalServer.Rebirth;

/// <summary>Announced with the player already back at the first level.</summary>
public sealed record WasReborn(Player Player);

/// <summary>A rebirth is paid for first and takes place once the new character is chosen.</summary>
public sealed class RebirthFeature(World world, CharacterChangeFeature change, SkillsFeature skills, ContextsFeature contexts) : Feature
{
    private readonly Table<Rebirth> _rebirths = world.Store.Table<Rebirth>("rebirths");

    public override void Register(Router calls)
    {
        calls.Add("taV", "rebornStart", call => Begin(call.Player, call[0].Bool()));
        calls.Add("taV", "rebornFinish", call => Finish(call.Player, call[0]));
        world.Happenings.On<SignedIn>(Resume);
    }

    // The answer starts the choice of character by itself, so no "reborn" follows it.
    private void Begin(Player player, bool useGems)
    {
        if (player.Reborn || player.Level < world.Content.Numbers().RebornAvailableLevel)
            throw new Refusal("The player cannot be reborn");

        var rebirth = _rebirths.Of(player);
        if (!rebirth.IsPending)
            player.Pay(world.Content.Prices().Reborn, useGems);
        rebirth.IsPending = true;
        contexts.PushUserContext(player);
    }

    private void Finish(Player player, Argument record)
    {
        var rebirth = _rebirths.Of(player);
        if (!rebirth.IsPending)
            throw new Refusal("No rebirth has begun");

        (rebirth.IsPending, player.Reborn, player.Level, player.Exp) = (false, true, 1, 0);
        Array.Clear(skills.Of(player).Points);
        change.Become(player, record);
        world.Happenings.Announce(new WasReborn(player));
    }

    private void Resume(SignedIn signedIn)
    {
        if (!signedIn.RunMain || !_rebirths.Of(signedIn.Player).IsPending)
            return;

        signedIn.RunMain = false;
        world.Sessions.Push(signedIn.Player.Id, "reborn");
    }

    private sealed class Rebirth
    {
        public bool IsPending { get; set; }
    }
}
