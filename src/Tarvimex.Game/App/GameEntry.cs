using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Player.Changing;
using Tarvimex.Game.Player.Login;
using Tarvimex.Game.Player.Registration;

namespace Tarvimex.Game.App;

/// <summary>The way from the end of loading into the game: sign-in, registration if need be, and the first scene.</summary>
internal sealed class GameEntry(GameController game, GetPlayerContextComponent context)
{
    /// <summary>After a successful sign-in it is the server that says which scene comes next.</summary>
    public void StartLogin()
    {
        // The server ends the last session's search without a word, as after a switch of slots.
        game.SearchComponent.Forget();
        InteractionBlocker.Instance.BlockHard();
        game.LoginComponent.LogIn(result =>
        {
            InteractionBlocker.Instance.UnblockHard();
            ReconnectingBlocker.Instance.StopAnimation();
            if (result == LoginResult.NeedRegistration)
                StartRegistration();
        });
    }

    public void StartRegistration() => new RegistrationComponent().StartRegistration(RegistrationEnded, isSignUp: true);

    public void ChangeCharacter() => new CharacterChangingComponent().StartChanging(ChangingEnded);

    public void RunMain()
    {
        // Also after a lost answer or a change of account, which end a rebirth without a result.
        game.IsReborning = false;
        if (game.DemoVersion)
        {
            RunDemo();
            return;
        }

        game.ConnectionComponent.ChangeConnetionHealth(ConnectionController.Instance);
        context.GetPlayerContext(game, OpenFirstScene);
        game.DailyFightComponent.SendProgress();
    }

    private void OpenFirstScene()
    {
        if (game.Tutorial && game.MyPlayerContext.IsFightTutorialPending)
            game.FightTutorialComponent.BeginFightTutorial(LocalizationManager.Instance.CurrentLang);
        else
            SceneLoader.LoadScene(KVScene.MainScene);
    }

    private void ChangingEnded(ChangingCharacterResult result)
    {
        if (result == ChangingCharacterResult.Success && game.IsReborning)
        {
            RunMain();
            return;
        }

        if (result == ChangingCharacterResult.Success)
            MySapionSpritesLoader.LoadMySapionSprites((Character)game.MyPlayerContext.SapionIndex);
        SceneLoader.LoadScene(KVScene.MainScene);
    }

    private void RegistrationEnded(RegistrationResult result)
    {
        if (result != RegistrationResult.Failed)
            StartLogin();
    }

    // The demo has no main scene: to leave the fight scene is to make room for the next visitor.
    private void RunDemo()
    {
        if (SceneLoader.CurrentScene == KVScene.Fight)
        {
            Installation.ForgetAccount();
            StartLogin();
            return;
        }

        game.FightComponent.ForgetOpponents();
        context.GetPlayerContext(game, () => SceneLoader.LoadScene(KVScene.Fight));
    }
}
