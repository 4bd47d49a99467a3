using Tarvimex.Game.App.Scenes;
using Tarvimex.LocalServer.Players;

namespace Tarvimex.Tests.Driver;

public static class SigningIn
{
    /// <summary>Starts a client with a new account, unless the options name one, and waits for its main scene.</summary>
    public static JourneyClient StartAtMainScene(this Journey journey, Action<Player>? setUp = null, JourneyOptions? options = null)
    {
        options ??= new JourneyOptions();
        var game = journey.Start(options with { Account = options.Account ?? journey.Server.AddAccount(setUp) });
        game.WaitForScene(KVScene.MainScene);
        return game;
    }
}
