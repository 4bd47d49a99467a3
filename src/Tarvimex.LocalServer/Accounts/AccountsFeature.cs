/*
 * Signs devices up and in, and owns the table of accounts that the neighbouring features work on.
 * Signing up creates an account, puts a first player in it, announces the pair and returns the
 * account's id, without starting a session. Signing in takes that id, follows any merges to the
 * account that holds the players now, and starts a session for its active player. A device that
 * has lost the id can ask for it again, through the digest that was stored at its last sign-up or
 * sign-in.
 */
using System.Security.Cryptography;
using System.Text;
using Tarvimex.LocalServer.Names;

namespace Tarvimex.LocalServer.Accounts;

/// <param name="Registration">The whole record, with its "deepLink", "isTrial" and "oldObjectId".</param>
public sealed record SignedUp(Account Account, Player Player, Argument Registration);

public sealed class AccountsFeature(World world, PlayersFeature players, NamesFeature names) : Feature
{
    private const int IdLength = 32;

    /// <summary>The account that each device used last. A device's id opens that account, so only its digest is kept.</summary>
    private readonly Table<Device> _devices = world.Store.Table<Device>("devices");

    public Table<Account> Accounts { get; } = world.Store.Table<Account>("accounts");

    public override void Register(Router calls)
    {
        calls.AddPublic("auth", "signUp", SignUp);
        calls.AddPublic("auth", "signIn", SignIn);
        calls.AddPublic("auth", "signOut", call => world.Sessions.SignOut(call.Connection));
        calls.AddPublic("auth", "restoreWithDevice", RestoreWithDevice);
    }

    /// <summary>What is stored in place of a secret that only has to be recognised.</summary>
    public static string Digest(string secret) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    public Account Of(Player player) => Accounts[player.AccountId];

    /// <summary>
    /// The account comes back without a player. AddPlayer has to fill a slot before anything reads
    /// ActivePlayerId.
    /// </summary>
    public Account Create(string deviceId)
    {
        // 32 hexadecimal digits carry 128 random bits. The id opens the account by itself, so it
        // must not be guessable.
        var id = RandomNumberGenerator.GetHexString(IdLength, lowercase: true);
        var account = Accounts.Add(id, new Account { Id = id });
        Remember(deviceId, account);
        return account;
    }

    /// <summary>Makes a player from a registration record.</summary>
    public Player AddPlayer(Account account, Argument registration)
    {
        var choice = CharacterChoice.Read(registration);
        // Checked here and not in the other overload, so a caller that passes a ready choice has
        // to settle this itself.
        if (choice.Character >= Characters.FirstReborn)
            throw new BadCallException();

        return AddPlayer(account, choice, registration["language"].OneOf(PlayersFeature.Languages));
    }

    /// <summary>The new player takes the first free slot, which becomes the active one.</summary>
    public Player AddPlayer(Account account, CharacterChoice choice, string language)
    {
        // Refusing before the player is created leaves no player without a slot. With slot 0 taken
        // and slot 1 not bought, the free slots are [2], so the player goes to slot 2.
        var slot = account.FreeSlot ?? throw new Refusal("No free slot");
        var player = players.Create(account.Id, names.Invent(language), FirstFlag(language), language, choice);
        account.Slots[slot] = player.Id;
        account.ActiveSlot = slot;
        return player;
    }

    public override void WriteUserContext(Player player, JsonObject context)
    {
        var account = Accounts.Find(player.AccountId);
        context.With(new { fbInfo = account?.Facebook, gpInfo = account?.GooglePlay });
    }

    /// <summary>
    /// "ua" gives "UA", but "en" is no country's code and so gets "GB".
    /// </summary>
    private static string FirstFlag(string language) => language == "en" ? "GB" : language.ToUpperInvariant();

    private static Refusal NoSuchAccount() => new("No such account");

    private string SignUp(Call call)
    {
        var account = Create(call[0]["deviceId"].Text());
        var player = AddPlayer(account, call[0]);
        // Announced last, so that listeners find the player already in its slot.
        world.Happenings.Announce(new SignedUp(account, player, call[0]));
        return account.Id;
    }

    private object SignIn(Call call)
    {
        var account = Open(call[0].Text());
        // Uses the opened account, not the id that was sent, so after a merge the device points
        // straight at the heir.
        Remember(call[1].Text(), account);
        account.SessionCount++;
        world.Sessions.SignIn(call.Connection, world.Players[account.ActivePlayerId]);
        return new { sessionNum = account.SessionCount };
    }

    private object RestoreWithDevice(Call call)
    {
        var device = _devices.Find(Digest(call[0].Text())) ?? throw NoSuchAccount();
        return new { objId = Open(device.AccountId).Id };
    }

    private Account Open(string id)
    {
        var account = Accounts.Find(id) ?? throw NoSuchAccount();
        // Merges can chain: if A went into B and B into C, the id of A opens C. An heir that has
        // since been removed ends in the refusal above.
        return account.MergedInto is { } heir ? Open(heir) : account;
    }

    private void Remember(string deviceId, Account account)
    {
        // Otherwise every device without an id could restore the account of the last one.
        if (deviceId.Length > 0)
            _devices.GetOrAdd(Digest(deviceId), () => new Device()).AccountId = account.Id;
    }

    private sealed class Device
    {
        public string AccountId { get; set; } = "";
    }
}
