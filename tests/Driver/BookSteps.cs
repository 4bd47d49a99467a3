using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Progression.Books;
using Tarvimex.LocalServer.Inventory;
using Tarvimex.LocalServer.Players;
using Tarvimex.LocalServer.Skills;

namespace Tarvimex.Tests.Driver;

/// <summary>The steps that the journeys through the book share.</summary>
public static class BookSteps
{
    /// <summary>Starts a client whose player has these items in the first cells of the storage.</summary>
    public static JourneyClient StartOwning(
        this Journey journey, string[] stored, Action<Player>? setUp = null, JourneyOptions? options = null)
    {
        var account = journey.Server.AddAccount(setUp);
        journey.Server.With<InventoryFeature>(account.PlayerId, (inventory, player) =>
        {
            foreach (var (cell, name) in stored.Index())
                inventory.Of(player).Cells[cell] = name;
        });
        return journey.StartAtMainScene(options: (options ?? new()) with { Account = account });
    }

    extension(JourneyClient game)
    {
        public void OpenBook(string? tabKey = null)
        {
            game.TapNamed("book");
            game.WaitUntil(() => game.WaitFor<BookController>().Node.Interactable);
            if (tabKey is not null)
                game.TapKey(tabKey);
        }

        public void CloseBook()
        {
            game.Tap(game.WaitFor<BookController>().GetExitButton());
            game.WaitUntil(() => !game.Visible<BookController>().Any());
        }

        public Node Named(string name) => game.Visible<Node>().Last(node => node.Name == name);

        /// <summary>Lets the answers and the animations under way end, and takes a picture.</summary>
        public void Look(string picture)
        {
            game.Wait(1.1);
            game.Shot(picture);
        }

        /// <summary>The main scene shows the balances, the health and the attacks that the server has.</summary>
        public void AssertAgreesWithServer()
        {
            game.WaitForScene(KVScene.MainScene);
            game.Wait(1.5);
            var (view, model) = (game.WaitFor<MainSceneView>(), game.Game.MyPlayerContext);
            game.Journey.Server.With<SkillsFeature>(game.PlayerId, (skills, player) =>
            {
                var stats = skills.StatsOf(player);
                Assert.Equal((player.Gold, player.Gems), (view.Gold.Amount, view.Gems.Amount));
                Assert.Equal([stats.StrongAttack, stats.NeutralAttack, stats.WeakAttack], model.Attacks);
                Assert.Contains(view.PlayerPanel.SelfAndDescendants().OfType<Label>(), label => label.Text == $"{stats.MaxHealth}");
            });
        }
    }
}
