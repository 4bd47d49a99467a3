/*
 * Ties accounts to outside identities and lets such an identity find, join or give up an account.
 * Linking an identity that another account holds is refused, and if the players could fit together
 * the refusal carries a token for a merge offer. Sending that token back to mergeAccounts checks
 * the offer again, moves the identity over and has SlotsFeature absorb the other account. Offers
 * are kept in memory, one to an account, so a restart or a newer offer ends them.
 * linkPlayerToSlotUsingNetwork needs no offer and brings in the other account's active player.
 */
using System.Security.Cryptography;
using Tarvimex.LocalServer.Achievements;

namespace Tarvimex.LocalServer.Accounts;

/// <summary>Binding an account to outside sign-ins, and what such an identity opens: restoring, linking into a slot, merging.</summary>
public sealed class IdentitiesFeature(World world, AccountsFeature accounts, SlotsFeature slots, AchievementsFeature achievements)
    : Feature
{
    private const int RefusedWithMessage = 1;
    private const int BoundToAnotherAccount = 2;
    private const int TokenLength = 32;

    /// <summary>The last offer made to each account. A token stands for the other account, whose id would be its key.</summary>
    private readonly Dictionary<string, MergeOffer> _offers = [];

    private enum MergePrice
    {
        Free,
        SecondSlot,
        ThirdSlot,
    }

    public override void Register(Router calls)
    {
        foreach (var service in Enum.GetValues<SignInService>())
        {
            // The enum names become part of the call names, as in "restoreWithFacebook" and
            // "linkFacebookAccount", so renaming a member changes what clients must call.
            calls.AddPublic("auth", $"restoreWith{service}", call => Restore(service, call[0].Text()));
            calls.Add("accountLinks", $"link{service}Account", call => Link(call.Player, service, ReadIdentity(call)));
            calls.Add("accountLinks", $"unlink{service}Account", call => accounts.Of(call.Player).Bind(service, null));
        }

        calls.Add("accountLinks", "mergeAccounts", call => Merge(call.Player, call[0].Text()));
        calls.Add("accountLinks", "linkPlayerToSlotUsingNetwork", call =>
            LinkToSlot(call.Player, ReadService(call[0]), call[1].Text()));
    }

    /// <summary>
    /// An empty id is turned away, as it would count as one identity shared by everybody who sent
    /// it.
    /// </summary>
    private static LinkedIdentity ReadIdentity(Call call) =>
        call[0].Text() is { Length: > 0 } id ? new LinkedIdentity(id, call[1].Text()) : throw new BadCallException();

    private static SignInService ReadService(Argument name) =>
        name.OneOf(["facebook", "googleplay"]) == "facebook" ? SignInService.Facebook : SignInService.GooglePlay;

    /// <summary>
    /// Incoming players fill the free slots in order, so the last slot needed decides. With free
    /// slots [1, 2], one player ends at slot 1 and is Free, while two reach slot 2 and give
    /// ThirdSlot. With only [2] free, two players do not fit until slot 1 is bought: SecondSlot.
    /// The other account must have at least one player, or the index would be -1.
    /// </summary>
    private static MergePrice PriceOf(Account account, Account other)
    {
        if (other.PlayerIds.Count > account.FreeSlots.Count)
            return MergePrice.SecondSlot;
        return account.FreeSlots[other.PlayerIds.Count - 1] > Account.PaidSlot ? MergePrice.ThirdSlot : MergePrice.Free;
    }

    /// <summary>
    /// Looks through the whole table. Link refuses an identity that another account holds, so the
    /// first match is the one owner.
    /// </summary>
    private Account? OwnerOf(SignInService service, string id) =>
        accounts.Accounts.All().Find(account => account.IdentityAt(service)?.Id == id);

    private object Restore(SignInService service, string id) =>
        new { objId = OwnerOf(service, id)?.Id ?? throw new Refusal("No such account") };

    private object Link(Player player, SignInService service, LinkedIdentity identity)
    {
        var account = accounts.Of(player);
        // An identity that is already the account's own passes, and binding it again refreshes the
        // stored name.
        if (OwnerOf(service, identity.Id) is { } other && other != account)
            throw Conflict(player, other, new MergeOffer(RandomNumberGenerator.GetHexString(TokenLength), other.Id, service, identity));

        account.Bind(service, identity);
        achievements.Reach(player, Achievement.Reliable, 1);
        return new { achievements = achievements.Info(player) };
    }

    private Refusal Conflict(Player player, Account other, MergeOffer offer)
    {
        var account = accounts.Of(player);
        // Two players and two more make four for three slots. No purchase can solve that, so no
        // offer is stored.
        if (account.PlayerIds.Count + other.PlayerIds.Count > Account.SlotCount)
        {
            var message = world.Content.Text("tooManyCharactersToMerge", player.Language);
            return new Refusal("Too many players to merge", RefusedWithMessage, new { message });
        }

        _offers[account.Id] = offer;
        return new Refusal("Bound to another account", BoundToAnotherAccount, new
        {
            linkedAccountId = offer.Token,
            mergePrice = PriceOf(account, other),
            currentPlayers = Records(account),
            linkedPlayers = Records(other),
        });
    }

    private List<object> Records(Account account) => account.PlayerIds.ConvertAll(id => slots.Record(world.Players[id]));

    private object Merge(Player player, string token)
    {
        var account = accounts.Of(player);
        // The identity may have been unlinked or moved since the offer, so its present owner must
        // still be the account that was offered.
        if (!_offers.TryGetValue(account.Id, out var offer) || offer.Token != token
            || OwnerOf(offer.Service, offer.Identity.Id) is not { } other || other.Id != offer.OtherAccountId)
        {
            throw Refusal.Toast("mergeOfferIsOver");
        }

        // An offer priced SecondSlot fails here until that slot is bought. It must be checked
        // before the identity is unbound, as Absorb counts on a free slot for every player.
        if (other.PlayerIds.Count > account.FreeSlots.Count)
            throw Refusal.Toast("noFreeSlot");

        // Without this, Link would find the other account as the owner and answer with a new
        // conflict.
        other.Bind(offer.Service, null);
        // Replaces whatever identity the account had with this service. Absorb then carries over
        // the other service's identity only where the account has none.
        var answer = Link(player, offer.Service, offer.Identity);
        slots.Absorb(other, player);
        _offers.Remove(account.Id);
        return answer;
    }

    // Of several players, it is the one that the other account signs in with.
    private object LinkToSlot(Player caller, SignInService service, string id)
    {
        var other = OwnerOf(service, id) ?? throw Refusal.Toast("identityHasNoAccount");
        var player = world.Players[other.ActivePlayerId];
        if (SlotsFeature.Obstacle(player, accounts.Of(caller)) is { } obstacle)
            throw Refusal.Toast(obstacle);

        // An account with a single player is joined whole, so its devices and sign-ins lead to the
        // caller's account. One with more players gives up this player and keeps the rest.
        if (other.PlayerIds.Count == 1)
            slots.Absorb(other, caller);
        else
            slots.Take(player, accounts.Of(caller));
        return slots.Record(player);
    }

    private sealed record MergeOffer(string Token, string OtherAccountId, SignInService Service, LinkedIdentity Identity);
}
