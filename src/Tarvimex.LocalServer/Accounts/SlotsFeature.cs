using Tarvimex.LocalServer.Inventory;

namespace Tarvimex.LocalServer.Accounts;

/// <summary>An account's three slots, and the moving of players from one account to another.</summary>
public sealed class SlotsFeature(World world, AccountsFeature accounts, InventoryFeature inventory, ContextsFeature contexts) : Feature
{
    private enum Status
    {
        NotBought = 1,
        Bought,
        Active,
    }

    public override void Register(Router calls)
    {
        calls.Add("taV", "getPlayerSlots", call => Slots(accounts.Of(call.Player)));
        calls.Add("taV", "buySecondPlayerSlot", call => BuyPaidSlot(call.Player));
        calls.Add("taV", "changeActivePlayer", call => Activate(accounts.Of(call.Player), call[0].Text()));
        calls.Add("taV", "createNewPlayer", call => accounts.AddPlayer(accounts.Of(call.Player), call[0]).Id);
    }

    /// <summary>The record of a slot that holds this player.</summary>
    public object Record(Player player) => new
    {
        status = Status.Active,
        playerId = player.Id,
        player.Name,
        player.Character,
        inventory.Of(player).Equipped,
        player.Level,
        player.Reborn,
    };

    /// <summary>The text key of what keeps the player from moving into that account, if anything does.</summary>
    public static string? Obstacle(Player player, Account into)
    {
        if (player.AccountId == into.Id)
            return "characterIsYoursAlready";
        return into.FreeSlot is null ? "noFreeSlot" : null;
    }

    /// <summary>Takes a player from someone who may be a stranger: an account left empty is closed, and gains nothing.</summary>
    public void Take(Player player, Account into)
    {
        var source = accounts.Of(player);
        SendAway(player, "onAnotherDevice");
        Move(player, into);
        if (source.PlayerIds.Count == 0)
            accounts.Accounts.Remove(source.Id);
    }

    /// <summary>Joins an account of the same owner to the caller's. Its devices and sign-ins lead there from now on.</summary>
    public void Absorb(Account source, Player caller)
    {
        var into = accounts.Of(caller);
        foreach (var player in source.PlayerIds.Select(id => world.Players[id]))
        {
            SendAway(player, "newObjectId", into.Id);
            Move(player, into);
        }

        foreach (var service in Enum.GetValues<SignInService>())
        {
            into.Bind(service, into.IdentityAt(service) ?? source.IdentityAt(service));
            source.Bind(service, null);
        }

        source.MergedInto = into.Id;
        contexts.PushUserContext(caller);
    }

    private static void Activate(Account account, string playerId)
    {
        var slot = Array.IndexOf(account.Slots, playerId);
        account.ActiveSlot = slot >= 0 ? slot : throw new Refusal("Not a player of this account");
    }

    private List<object> Slots(Account account) =>
    [
        .. account.Slots.Select((playerId, slot) => playerId is not null
            ? Record(world.Players[playerId])
            : new { status = account.IsOpen(slot) ? Status.Bought : Status.NotBought }),
    ];

    private object BuyPaidSlot(Player player)
    {
        var account = accounts.Of(player);
        if (account.PaidSlotBought)
            throw new Refusal("The slot is open already");

        player.Pay(world.Content.Prices().SecondPlayerSlot);
        account.PaidSlotBought = true;
        return new { player.Gems };
    }

    private void Move(Player player, Account into)
    {
        var source = accounts.Of(player);
        source.Slots[Array.IndexOf(source.Slots, player.Id)] = null;
        if (source.Slots[source.ActiveSlot] is null)
            source.ActiveSlot = Math.Max(0, Array.FindIndex(source.Slots, id => id is not null));

        into.Slots[into.FreeSlot!.Value] = player.Id;
        player.AccountId = into.Id;
    }

    // A session that went on would be acting for the account that its player has moved to.
    private void SendAway(Player player, string notice, params List<object?> arguments)
    {
        if (world.Sessions.ConnectionOf(player.Id) is not { } connection)
            return;

        connection.Push(notice, arguments);
        world.Sessions.SignOut(connection);
    }
}
