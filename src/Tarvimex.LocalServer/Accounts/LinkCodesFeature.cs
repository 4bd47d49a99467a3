using System.Security.Cryptography;

namespace Tarvimex.LocalServer.Accounts;

/// <summary>A link code gives its player to the account that enters it: once, and only for a short while.</summary>
public sealed class LinkCodesFeature(World world, AccountsFeature accounts, SlotsFeature slots) : Feature
{
    public const int MostTries = 5;

    private const int Digits = 12;

    /// <summary>By player, so that a new code replaces the last one.</summary>
    private readonly Table<LinkCode> _codes = world.Store.Table<LinkCode>("linkCodes", nameof(LinkCode.Digest));

    /// <summary>In memory, as the refusal of a wrong code undoes whatever its turn stored.</summary>
    private readonly List<(string AccountId, long ExpireAt)> _wrongTries = [];

    /// <summary>How long a code is good for, and how long a wrong try counts.</summary>
    public static TimeSpan Lifetime { get; } = TimeSpan.FromMinutes(10);

    private long Expiry => world.Now + (long)Lifetime.TotalMilliseconds;

    public override void Register(Router calls)
    {
        calls.Add("accountLinks", "getLinkingKey", call => Issue(call.Player));
        calls.Add("accountLinks", "linkPlayerToSlotUsingKey", call => Redeem(call.Player, call[0].Text()));
    }

    private object Issue(Player player)
    {
        var key = RandomNumberGenerator.GetString("0123456789", Digits);
        _codes.Remove(player.Id);
        var code = _codes.Add(player.Id, new LinkCode(AccountsFeature.Digest(key), player.Id, player.AccountId, Expiry));
        return new { key, code.ExpireAt };
    }

    private object Redeem(Player caller, string key)
    {
        _wrongTries.RemoveAll(attempt => attempt.ExpireAt <= world.Now);
        if (_wrongTries.Count(attempt => attempt.AccountId == caller.AccountId) >= MostTries)
            throw Refuse(caller, "linkCodeTooManyTries");

        if (_codes.Where(nameof(LinkCode.Digest), AccountsFeature.Digest(key)).Find(IsGood) is not { } code)
        {
            _wrongTries.Add((caller.AccountId, Expiry));
            throw Refuse(caller, "linkCodeIsWrong");
        }

        var (player, account) = (world.Players[code.PlayerId], accounts.Of(caller));
        if (SlotsFeature.Obstacle(player, account) is { } obstacle)
            throw Refuse(caller, obstacle);

        _codes.Remove(player.Id);
        slots.Take(player, account);
        return slots.Record(player);
    }

    // A former owner's code must not take the player from the present one.
    private bool IsGood(LinkCode code) => code.ExpireAt > world.Now && world.Players[code.PlayerId].AccountId == code.AccountId;

    // The client shows the description as it stands.
    private Refusal Refuse(Player caller, string textKey) => new(world.Content.Text(textKey, caller.Language));

    private sealed record LinkCode(string Digest, string PlayerId, string AccountId, long ExpireAt);
}
