using Tarvimex.LocalServer.Accounts;
using Tarvimex.LocalServer.Core;
using Tarvimex.LocalServer.Players;
using Tarvimex.LocalServer.Settings;
using Tarvimex.LocalServer.Tutorials;

namespace Tarvimex.Tests.Driver;

/// <param name="Id">What the client keeps as "objectId".</param>
public sealed record SeededAccount(string Id, string PlayerId);

public static class SeededAccounts
{
    /// <summary>An account as registration leaves it, in English, but past the request for a rating and, by default, its tutorials.</summary>
    /// <param name="setUp">Runs inside the turn, so it may reach features through the server's world.</param>
    public static SeededAccount AddAccount(
        this TestServer server, Action<Player>? setUp = null, int character = 0, string deviceId = "", bool tutorials = false) =>
        server.Do(world =>
        {
            var accounts = world.Get<AccountsFeature>();
            var account = accounts.Create(deviceId);
            var player = accounts.AddPlayer(account, CharacterChoice.Draw(character, world.Random), "en");
            Array.Fill(world.Get<TutorialsFeature>().Of(player).Done, !tutorials);
            world.Get<ReviewsFeature>().Reviews.Add(account.Id, new Review(0, null));
            setUp?.Invoke(player);
            return new SeededAccount(account.Id, player.Id);
        });

    /// <summary>Fills the account's next free slot, and leaves the first player the active one.</summary>
    public static void AddPlayer(this TestServer server, SeededAccount account, string name, int character = 12) => server.Do(world =>
    {
        var accounts = world.Get<AccountsFeature>();
        accounts.AddPlayer(accounts.Accounts[account.Id], CharacterChoice.Draw(character, world.Random), "en").Name = name;
        accounts.Accounts[account.Id].ActiveSlot = 0;
    });

    /// <summary>A copy of the player as stored now.</summary>
    public static Player Player(this TestServer server, string playerId) => server.Do(world => world.Players[playerId]);

    /// <summary>Uses a feature on a player, as one turn.</summary>
    public static void With<T>(this TestServer server, string playerId, Action<T, Player> work) where T : Feature =>
        server.Do(world => work(world.Get<T>(), world.Players[playerId]));
}
