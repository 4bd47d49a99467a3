using Tarvimex.Game.App.Localization;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;

namespace Tarvimex.Tests.Journeys.Resilience;

/// <summary>
/// The local server's store is damaged while the server is down. The next start keeps the damaged file beside itself under
/// a name that says so, begins a new world, and the game says where the old one is before it signs in.
/// </summary>
public sealed class ResilienceDamagedStoreTests
{
    /// <param name="damage">None: the server was killed with its first world still in the journal, which then went missing.</param>
    /// <param name="language">Spread over the cases, so that each wording is seen to fit.</param>
    [Theory]
    [InlineData(FileDamage.Emptied, Language.English)]
    [InlineData(null, Language.Russian)]
    [InlineData(FileDamage.Zeroed, Language.Ukrainian)]
    [InlineData(FileDamage.Garbled, Language.English)]
    [InlineData(FileDamage.CutInHalf, Language.Russian)]
    public void TheDamagedStoreIsKeptAndTheGameSaysWhereBeforeItSignsIn(FileDamage? damage, Language language)
    {
        using var journey = new Journey($"ResilienceDamagedStore-{damage?.ToString() ?? "JournalLost"}");
        var seeded = PlayerIds(journey);
        var account = journey.Server.AddAccount();
        var store = journey.Server.StoreFile;
        var beforeFirstCheckpoint = File.ReadAllBytes(store);
        byte[] damaged = [];

        journey.Server.Restart(() =>
        {
            damaged = damage?.Applied(File.ReadAllBytes(store)) ?? beforeFirstCheckpoint;
            File.WriteAllBytes(store, damaged);
            Assert.False(File.Exists(store + "-wal"));
        });

        var kept = Assert.Single(journey.Server.SetAside);
        Assert.Equal(store + ".unreadable-1", kept);
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.Equal(seeded, PlayerIds(journey));

        var game = journey.Start(new() { Account = account, Language = language });
        Relay(game, kept);
        SeeToldThenRegister(game, kept);
    }

    /// <summary>A host that took over from another process's server found the store damaged.</summary>
    [Fact]
    public void AStoreSetAsideWhileTheGameRunsIsToldOnceTheGameHasReconnected()
    {
        using var journey = new Journey("ResilienceDamagedStore-WhilePlaying");
        var game = journey.StartAtMainScene();

        journey.Server.Restart(() => File.WriteAllText(journey.Server.StoreFile, "garbage"));
        Relay(game, Assert.Single(journey.Server.SetAside));
        game.TapKey("reconnect");

        SeeToldThenRegister(game, Assert.Single(journey.Server.SetAside));
    }

    // As the game's launcher does, from whichever thread the server tells it on.
    private static void Relay(JourneyClient game, string kept) =>
        game.App.MainThread.Post(() => game.Game.TellUnreadableWorld(kept));

    private static void SeeToldThenRegister(JourneyClient game, string kept)
    {
        var told = string.Format(game.Localized("unreadableWorld"), kept);
        game.WaitFor(told);
        game.Shot("told");
        Assert.Single(game.Visible<DialogBox>());
        game.TapKey("ok");

        // The account went with the old world, so signing in with it leads to a new one.
        game.WaitForScene(KVScene.CategoryMenu);
        Assert.DoesNotContain(told, game.Texts);
    }

    private static string[] PlayerIds(Journey journey) =>
        journey.Server.Do(world => world.Players.All().Select(player => player.Id).ToArray());
}
