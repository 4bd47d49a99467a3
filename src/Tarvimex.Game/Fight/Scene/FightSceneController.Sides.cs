/*
 * Builds both sides and passes news about health, attacks and presence to them. SetTeams hands
 * SceneBuild a series of steps: the own side, the other side with any tanks, the tanks' pieces,
 * then background and timer. A side has a panel in every fight, but avatars only outside tank
 * fights, so code that touches avatars allows for null. Left and Right throw when their side is
 * missing, while _left, _right and Sides let a caller go on without it.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Scenes;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Fight;

// The two teams: their avatars, panels and voices, and the landscape behind them. The own team is on the left.
public sealed partial class FightSceneController
{
    private const string NeutralBackground = "literature";

    private Side? _left;
    private Side? _right;
    /// <summary>
    /// Null in a fight without tanks; UpdateHealth chooses by this where a change of health goes.
    /// </summary>
    private TankBattle? _tanks;

    private Side Left => _left ?? throw new InvalidOperationException("The own side has not been built yet.");

    private Side Right => _right ?? throw new InvalidOperationException("There are no opponents.");

    /// <summary>
    /// Leaves out a side that is not built, so loops also work while the player stands alone.
    /// </summary>
    private IEnumerable<Side> Sides => new[] { _left, _right }.OfType<Side>();

    private (TeamData Own, TeamData Other) Teams => (_fightComponent.Team1, _fightComponent.Team2);

    public void SetTeams() => SceneBuild.Instance.Run(TeamPieces());

    // A side at a time, and a tank at a time, since a new scene builds them under the curtain.
    private IEnumerable<Action> TeamPieces()
    {
        yield return () =>
        {
            // Only the first step empties the holders, since the right side and the tanks are
            // added to the same ones later.
            _playersHolder.DestroyChildren();
            _panelsHolder.DestroyChildren();
            _left = SetTeam(Teams.Own, PlayerInFight.LeftPlayer);
        };
        yield return () =>
        {
            _right = SetTeam(Teams.Other, PlayerInFight.RightPlayer);
            // Stands after both sides because it needs the progress of each. The null matters too:
            // it drops the tanks of an earlier fight.
            _tanks = _fightComponent.IsTankFight
                ? _playersHolder.Add(new TankBattle(Teams.Own, Left.Panel.Progress, Teams.Other, Right.Panel.Progress))
                : null;
        };
        // Reads _tanks when the iterator is resumed, so each step has to be run before the next is
        // asked for; otherwise the tanks' pieces would be missed.
        foreach (var piece in _tanks?.TankPieces() ?? [])
            yield return piece;
        yield return () =>
        {
            _demoFight.StopSearch();
            SetBackground();
            UpdatePeopleWatching(_fightComponent.NumberOfSpectators);
            _timer.PauseMark.Active = _fightComponent.FightType == FightType.Daily;
            _timer.Button.BlocksInput = _fightComponent.IsWatching || _timer.PauseMark.Active;
        };
    }

    public PlayerProgress GetLeftPlayerProgressBar() => Left.Panel.Progress;

    public IReadOnlyList<Node> GetPlayerAttacks() => Left.Panel.Progress.GetAttacks();

    public Node GetPlayerHpBar() => Left.Panel.Progress.GetHpBar();

    public void UpdatePlayerHealth(int newHealth, bool isMax, bool drawPenalty) =>
        UpdateHealth(leftSide: true, newHealth, isMax, drawPenalty);

    public void UpdateEnemyHealth(int newHealth, bool isMax, bool drawPenalty) =>
        UpdateHealth(leftSide: false, newHealth, isMax, drawPenalty);

    public void UpdatePlayersAttacks(int[] leftAttacks, int leftActiveAttack, int[] rightAttacks, int rightActiveAttack)
    {
        // News that comes before a side is built is passed over; the other side still gets its
        // own.
        _left?.Panel.Progress.UpdatePlayerAttacks(leftAttacks, leftActiveAttack);
        _right?.Panel.Progress.UpdatePlayerAttacks(rightAttacks, rightActiveAttack);
    }

    public void UpdateSapionOnline(string playerId, bool online) => AvatarOf(playerId)?.SetOnlineStatus(online);

    public void UpdateTankOnline(int online, int total, bool leftSide) => _tanks?.TankOf(leftSide).SetOnlineState(online, total);

    /// <summary>Before the fight the favourite speaks, after it the winner; of a team, the humblest who has a voice.</summary>
    public void SetVoices(bool isPreFight)
    {
        var (own, other) = Teams;
        if (_fightComponent.IsGroupFight())
        {
            var winners = _fightComponent.IsVictory() ? own : other;
            var everybody = own.Players.Concat(other.Players).OrderBy(player => player.Cups);
            SomebodySaySomething(isPreFight ? everybody : winners.GetSortedPlayersByCups());
            return;
        }

        // Before the fight equal cups give the word to the opponent: 500 against 500 is not more,
        // so the right side talks.
        var isOwnWord = isPreFight ? own.Players[0].Cups > other.Players[0].Cups : _fightComponent.IsVictory();
        (isOwnWord ? _left : _right)?.Avatars?.Main.Talk();
    }

    private void UpdateHealth(bool leftSide, int newHealth, bool isMax, bool drawPenalty)
    {
        var (side, team) = leftSide ? (_left, Teams.Own) : (_right, Teams.Other);
        // Without tanks the maximum comes from the team and isMax is not used; with tanks isMax is
        // passed on instead. A change during the category choice is marked as not caused by a
        // shot.
        if (_tanks is null)
            side?.Panel.Progress.ChangeHealth(newHealth, team.MaxHealth, isTank: false, drawPenalty);
        else
            _tanks.UpdateHealth(leftSide, newHealth, isMax, drawPenalty, byShot: _currentRoundType != RoundType.Countdown);
    }

    private void Introduce(bool shown)
    {
        foreach (var side in Sides)
            side.Avatars?.Introduce(shown, withNicknames: _fightComponent.IsGroupFight());
    }

    private void SomebodySaySomething(IEnumerable<PlayerData> candidates)
    {
        foreach (var player in candidates)
        {
            // Somebody without an avatar gives null and somebody who stays silent gives false;
            // both pass the word on, and the first who talks ends the search.
            if (AvatarOf(player.Id)?.Talk() == true)
                return;
        }
    }

    // A taunt comes from the side's leader, whose head its bubble points at.
    private TauntSpeaker? SpeakerOf(PlayerInFight player) =>
        (player == PlayerInFight.LeftPlayer ? _left : _right) is { Avatars: { } avatars } side
            ? new TauntSpeaker(avatars.Main.Figure.Head.WorldRect.Center.X, side.Panel.Progress.WorldRect, avatars.Main.Figure.Head.WorldRect)
            : null;

    /// <summary>
    /// Looks through both sides and gives null for an unknown id, and for everybody in a tank
    /// fight.
    /// </summary>
    private Sapion? AvatarOf(string playerId) =>
        Sides.Select(side => side.Avatars?.AvatarOf(playerId)).OfType<Sapion>().FirstOrDefault();

    private Side SetTeam(TeamData team, PlayerInFight side)
    {
        var panel = _panelsHolder.Add(new SidePanel(team, side));
        // The click is reported in every fight, but against Orsel the panel keeps showing the same
        // information.
        panel.Book.Clicked += () =>
        {
            Analytics.Report("FightBook", ("Book", side == PlayerInFight.LeftPlayer ? "Yours" : "Enemy"));
            if (!IsAgainstOrsel)
                panel.Progress.ChangePlayerInfo();
        };
        return new Side(_fightComponent.IsTankFight ? null : _playersHolder.Add(new TeamAvatars(team, side)), panel);
    }

    private void SetBackground() =>
        _background.Sprite = AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.BackgroundsData, BackgroundName());

    // A duel is fought on the home ground of the player who came to it with more cups, and stays there as the result moves them.
    private string BackgroundName()
    {
        // These cases must come first: in a demo the player may stand alone, and the comparison
        // below reads the cups of both teams.
        if (IsAgainstOrsel || _fightComponent.IsGroupFight() || GameController.Instance.DemoVersion)
            return NeutralBackground;

        var (own, other) = Teams;
        // With 300 cups against 450 the opponent is the host; with 400 each the own player is,
        // since only fewer cups give the ground away.
        var host = own.GetStartCups()[0] < other.GetStartCups()[0] ? other : own;
        // A host without a strong category gets the neutral ground.
        return host.Categories.StrongCategories.FirstOrDefault() ?? NeutralBackground;
    }

    /// <param name="Avatars">None for a team that sits in a tank.</param>
    private sealed record Side(TeamAvatars? Avatars, SidePanel Panel);
}
