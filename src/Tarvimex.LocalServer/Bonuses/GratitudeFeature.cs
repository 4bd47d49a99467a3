/*
 * Holds gems for a player in letters, one of each kind at most, until the client takes or refuses
 * them. Grant puts them in: at sign-in after a change of version, on reaching a set level, and
 * through the two public ThankFor methods. Close takes a letter out and pays its gems only if it
 * was accepted. Both work on the dictionary that Of returns.
 */
using Tarvimex.LocalServer.Levels;
using Tarvimex.LocalServer.Startup;

namespace Tarvimex.LocalServer.Bonuses;

/// <param name="Position">For "monthTop": the place that earned it.</param>
/// <param name="Users">For "invites": who came.</param>
public sealed record GratitudeReward(int Gems, int? Position = null, string[]? Users = null);

/// <summary>Gems that wait in a letter. The client learns of a new one from its next context.</summary>
public sealed class GratitudeFeature(World world, StartupFeature startup) : Feature
{
    private const string Update = "update";
    private const string LikeUs = "likeUs";
    private const string MonthTop = "monthTop";
    private const string Invites = "invites";
    private const int UpdateGems = 5;
    private const int LikeUsGems = 10;
    private const int LikeUsLevel = 4;
    private const int NamesShown = 5;

    private readonly Table<Dictionary<string, GratitudeReward>> _rewards =
        world.Store.Table<Dictionary<string, GratitudeReward>>("gratitude");

    private readonly Table<LastVisit> _visits = world.Store.Table<LastVisit>("lastVisits");

    public override void Register(Router calls)
    {
        calls.Add("taV", "getGratitudeReward", call => Close(call.Player, call[0].Text(), isTaken: true));
        // The list has one kind in it, so the other letters can be taken but not refused.
        calls.Add("taV", "refuseGratitudeReward", call => Close(call.Player, call[0].OneOf([LikeUs]), isTaken: false));

        world.Happenings.On<SignedIn>(signedIn => ThankIfUpdated(signedIn.Player));
        world.Happenings.On<LevelGained>(gained =>
        {
            // The level must be exactly 4, so the levels after it grant nothing.
            if (gained.Player is { Level: LikeUsLevel, Reborn: false, IsSimulated: false })
                Grant(gained.Player, LikeUs, new GratitudeReward(LikeUsGems));
        });
    }

    /// <summary>The rewards waiting to be taken, by kind.</summary>
    public Dictionary<string, GratitudeReward> Of(Player player) => _rewards.Of(player);

    public void ThankForMonthTop(Player player, int position, int gems) => Grant(player, MonthTop, new GratitudeReward(gems, position));

    public void ThankForInviting(Player player, string newcomer, int gems)
    {
        // Names from the letter that still waits are kept, newest last. With five waiting, a sixth
        // friend pushes out the first name, but the gems for that friend stay in the sum that
        // Grant makes.
        var names = (Of(player).GetValueOrDefault(Invites)?.Users ?? []).Append(newcomer);
        Grant(player, Invites, new GratitudeReward(gems, Users: [.. names.TakeLast(NamesShown)]));
    }

    public override void WriteUserContext(Player player, JsonObject context) => context.With(new { rewards = Of(player) });

    private void ThankIfUpdated(Player player)
    {
        var (visit, version) = (_visits.Of(player), startup.BundlesVersion);
        // No stored version means no earlier visit to compare with, so the player gets no gems and
        // the version is only noted. Noting it after the comparison keeps the next sign-in on the
        // same version from paying again.
        if (visit.Version is not null && visit.Version != version)
            Grant(player, Update, new GratitudeReward(UpdateGems));

        visit.Version = version;
    }

    // There is one letter of each kind, so the gems of one that still waits go into the next.
    private void Grant(Player player, string kind, GratitudeReward reward)
    {
        var waiting = Of(player).GetValueOrDefault(kind)?.Gems ?? 0;
        // Only the gems add up, as in 10 waiting + 10 new = 20; the position and the names are
        // those of the new reward.
        Of(player)[kind] = reward with { Gems = waiting + reward.Gems };
    }

    // The client adds the gems itself.
    private object Close(Player player, string kind, bool isTaken)
    {
        // The letter is removed before the payment, so a second call for it is refused.
        if (!Of(player).Remove(kind, out var reward))
            throw new Refusal("No such reward is waiting");

        if (isTaken)
            player.Receive(Money.Gems(reward.Gems));

        return new { rewards = Of(player) };
    }

    private sealed class LastVisit
    {
        public string? Version { get; set; }
    }
}
