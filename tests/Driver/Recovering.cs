using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Network;

namespace Tarvimex.Tests.Driver;

/// <summary>How a player gets back after the connection is cut, and what must hold once they are back.</summary>
public static class Recovering
{
    /// <summary>What the handshake is called among the calls: the game's name, and no method.</summary>
    public const string Handshake = "Tarvimex/";

    /// <summary>Where a cut is made: before the call is handled, or once it took effect but before its answer.</summary>
    public enum Cut
    {
        Before,
        AnswerLost,
    }

    public static void CutAtNext(this Steering steering, string call, Cut cut)
    {
        if (cut == Cut.Before)
            steering.DropAtNext(call);
        else
            steering.LoseAnswerOfNext(call);
    }

    extension(JourneyClient game)
    {
        /// <summary>Waits for the dialog that a lost or failed connection brings, and taps the button that tries again.</summary>
        public void TapReconnect(double seconds = 15)
        {
            game.WaitUntil(() => game.SeesKey("reconnect") || game.SeesKey("tryAgain"), seconds, "offering to reconnect");
            game.TapKey(game.SeesKey("reconnect") ? "reconnect" : "tryAgain");
        }

        /// <summary>Back in the main scene, where every control answers a tap.</summary>
        public void AssertBackHome()
        {
            game.WaitForScene(KVScene.MainScene, Duelling.Patience);
            game.Wait(0.5);
            game.WaitUntil(() => !game.WaitFor<MainSceneView>().RewardsCloud.IsShowing, Duelling.Patience);
            game.Wait(1.5);
            game.WaitForScene(KVScene.MainScene);
            game.AssertNothingBlocks();
            var view = game.WaitFor<MainSceneView>();
            foreach (var control in new Node[] { view.Play, view.Shop, view.Chat, view.Settings })
                Assert.True(game.CanTap(control), $"The main scene's {control} cannot be tapped.");
        }

        /// <summary>No blocking call, sign, veil or dialog is left over.</summary>
        public void AssertNothingBlocks()
        {
            var blocker = InteractionBlocker.Instance;
            Assert.Equal((false, false), (blocker.IsCallBlocked, blocker.IsHardBlocked));
            Assert.DoesNotContain(game.Visible<Node>(), node => node.Name == nameof(ReconnectingBlocker));
            Assert.Empty(game.Visible<InternetConnectionProblem>());
            Assert.Empty(game.Visible<DialogBox>());
        }
    }
}
