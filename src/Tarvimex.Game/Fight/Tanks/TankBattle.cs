using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Rounds;

namespace Tarvimex.Game.Fight;

/// <summary>The two tanks, and the hits that they owe each other. A hit waits until the panel between them has closed.</summary>
internal sealed class TankBattle(TeamData leftTeam, PlayerProgress leftPanel, TeamData rightTeam, PlayerProgress rightPanel) : Node
{
    private const float ShotDelay = 0.5f;
    private const float HitDelay = ShotDelay + TankWeapon.FlightSeconds;

    /// <summary>As low as the tanks stand, as on a 16:9 screen; on a lower one they stand up off the books.</summary>
    private const float GroundY = -355;

    /// <summary>The question's card, its answers and its keypad, or the strip of cups before and after the fight.</summary>
    private const float MiddleHalfWidth = QuestionController.CardWidth / 2 > OpponentsInfo.HalfWidth
        ? QuestionController.CardWidth / 2
        : OpponentsInfo.HalfWidth;
    private const float SteppingBackSpeed = 8;
    private const float PanelsHeight = Theme.Margin + PlayerProgress.PanelHeight;

    /// <summary>Between a tank and the screen's edge, the panels in the top corners and the books in the bottom ones.</summary>
    private const float EdgeGap = 8;
    private const float PanelsGap = 12;
    private const float BooksGap = 12;

    private Side[] _sides = [];
    private float _middleHalfWidth = MiddleHalfWidth;

    /// <summary>Builds both tanks from their teams as they are now, in place of any earlier ones.</summary>
    public void SetTanks()
    {
        foreach (var piece in TankPieces())
            piece();
    }

    /// <summary>
    /// What <see cref="SetTanks"/> does, in four pieces: each tank has its pieces and a physics world to make, and then its
    /// crew to seat.
    /// </summary>
    public IEnumerable<Action> TankPieces()
    {
        Tank? tank = null;
        yield return () =>
        {
            DestroyChildren();
            StopAllRoutines();
            _middleHalfWidth = MiddleHalfWidth;
            tank = Add(new Tank(isLeftSide: true));
        };
        yield return () =>
        {
            _sides = [SetTank(tank!, leftTeam, leftPanel)];
            Arrange();
        };
        yield return () => tank = Add(new Tank(isLeftSide: false));
        yield return () =>
        {
            _sides = [.. _sides, SetTank(tank!, rightTeam, rightPanel)];
            Arrange();
            ShootForHitsOffScreen();
        };
    }

    // Only once both are set are both there, whichever was hit; under a curtain the pieces come a step apart.
    private void ShootForHitsOffScreen()
    {
        var tanks = Children.OfType<Tank>().ToArray();
        foreach (var hit in tanks.Where(tank => tank.WasHitOffScreen))
        {
            foreach (var other in tanks.Where(tank => tank != hit))
                other.MakeShot();
        }
    }

    /// <summary>
    /// Makes room for the fight's result, whose ready panel is wider than the question, until the tanks are built anew.
    /// </summary>
    public void StepBack()
    {
        var members = Math.Max(leftTeam.Players.Length, rightTeam.Players.Length);
        var result = Math.Max(MiddleHalfWidth, ReadyPanel.CardHalfWidth(members));
        Tween(SteppingBackSpeed, t => _middleHalfWidth = float.Lerp(MiddleHalfWidth, result, Ease.Out(t)));
    }

    public Tank TankOf(bool leftSide) => SideOf(leftSide).Tank;

    /// <param name="byShot">A loss is the other tank's doing.</param>
    public void UpdateHealth(bool leftSide, int newHealth, bool isMax, bool drawPenalty, bool byShot)
    {
        var side = SideOf(leftSide);
        if (!isMax && newHealth < side.Health)
        {
            // Every update names both sides, so it may only repeat the hit that is waiting.
            if (side.PendingHit?.Health != newHealth)
                side.PendingHit = new Hit(newHealth, drawPenalty, byShot);
            return;
        }

        side.PendingHit = null;
        if (newHealth == side.Health)
            return;

        side.Health = newHealth;
        side.Panel.ChangeHealth(newHealth, side.Team.MaxHealth, isTank: false, drawPenalty);
        side.Tank.SetHealth(Fraction(newHealth, side.Team));
    }

    public void RunPendingHits()
    {
        RunPendingHit(leftSide: true);
        RunPendingHit(leftSide: false);
    }

    // Each, with all that it may come to, is as large as the room beside the middle, under its own panel and over its book
    // allows.
    protected override void Arrange()
    {
        if (_sides is not [var first, ..])
            return;

        var (corner, reach) = (Stage.Current.CanvasSize / 2, first.Tank.Reach);
        var (inner, outer) = (_middleHalfWidth, corner.X - EdgeGap);
        var ceiling = corner.Y - PanelsHeight - PanelsGap;
        var books = -corner.Y + Theme.Margin + BookButton.Side + BooksGap;
        var high = Math.Min((ceiling - GroundY) / reach.Max.Y, (ceiling - books) / reach.Size.Y);
        var scale = Math.Min((outer - inner) / reach.Size.X, high);
        var ground = Math.Max(GroundY, books - (scale * reach.Min.Y));
        var x = ((inner + outer) / 2) - (scale * reach.Center.X);
        foreach (var side in _sides)
        {
            var direction = Math.Sign(side.Tank.Scale.X);
            side.Tank.Position = new Vector2(direction * x, ground);
            side.Tank.Scale = new Vector2(direction * scale, scale);
        }
    }

    private static float Fraction(int health, TeamData team) => (float)health / team.MaxHealth;

    private static WorldSapion CrewMember(PlayerData player, int index) =>
        new WorldSapion().Set(member => member.SetWorldSapion(player.Character, index));

    private Side SideOf(bool leftSide) => _sides[leftSide ? 0 : 1];

    private Side SetTank(Tank tank, TeamData team, PlayerProgress panel)
    {
        var emblem = team.Clan.Exists ? team.Clan.Emblem : null;
        tank.SetUpTank([.. team.Players.Select(CrewMember)], emblem, Fraction(team.Health, team));
        tank.SetOnlineState(team.CountOnlinePlayers(), team.Players.Length);
        return new Side(team, panel, tank);
    }

    private void RunPendingHit(bool leftSide)
    {
        var side = SideOf(leftSide);
        if (side.PendingHit is not { } hit)
            return;

        (side.PendingHit, side.Health) = (null, hit.Health);
        var delay = hit.ByShot ? HitDelay : 0;
        if (hit.ByShot)
            TankOf(!leftSide).MakeShotWithDelay(ShotDelay);
        side.Panel.ChangeHealthWithDelay(hit.Health, side.Team.MaxHealth, delay, isTank: true, hit.DrawPenalty);
        side.Tank.TakeDamage(Fraction(hit.Health, side.Team), delay);
    }

    private sealed record Hit(int Health, bool DrawPenalty, bool ByShot);

    private sealed record Side(TeamData Team, PlayerProgress Panel, Tank Tank)
    {
        /// <summary>What the panel shows, or will when the ball in the air has landed.</summary>
        public int Health { get; set; } = Team.Health;

        public Hit? PendingHit { get; set; }
    }
}
