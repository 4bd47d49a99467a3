/*
 * Lets one scene serve one demo fight after another. SetUpDemo puts a QR code on the rematch panel
 * and listens there for the wish for a new game. The search then runs with only the left side
 * built, until SetTeams builds both and stops it.
 */
using Tarvimex.Game.Menu.Search;

namespace Tarvimex.Game.Fight;

// A demo never leaves this scene: between two fights the player stands here alone, waiting for the next opponent.
public sealed partial class FightSceneController
{
    private readonly DemoFightController _demoFight = new DemoFightController().CenteredAt(Anchor.Right);

    private void SetUpDemo()
    {
        var (size, place) = (new Vector2(280), new Vector2(290, 60));
        var zoom = new QrCode(size, new Vector2(720), place, Vector2.Zero);
        var code = new PressButton(new Image(Art.Get("qrCode")).Stretched()) { Name = "QR Code", Size = size, Position = place };
        _rematch.Add(code.With(zoom).OnClick(zoom.QrPressed));
        _rematch.NewDemoGameChosen += NewDemoGame;
        if (!_fightComponent.HasOpponents)
            DemoSearch();
    }

    private void DemoSearch()
    {
        _fightComponent.SetMeAsTeam1();
        // Only the left side is built; while _right is null, Sides yields one side and Right
        // throws.
        _left = SetTeam(_fightComponent.Team1, PlayerInFight.LeftPlayer);
        SetBackground();
        _demoFight.StartSearch();
    }

    private void NewDemoGame()
    {
        RemoveRightSideSapion();
        StopCountdown(hide: true);
        _demoFight.StartSearch();
    }

    private void RemoveRightSideSapion()
    {
        _right?.Avatars?.Destroy();
        _right?.Panel.Destroy();
        // Without this, Sides and the null checks would go on reaching a destroyed panel.
        _right = null;
    }
}
