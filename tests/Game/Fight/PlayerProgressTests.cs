/*
 * Checks how a player's health bar and attack cells change over time. Panel builds a bar at 120 of
 * 120 health in the scene; a test changes it, runs the driver and reads the fill, the ash behind
 * it and the sounds played.
 */
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Fight;
using Tarvimex.Game.Progression.Skills;

namespace Tarvimex.Tests.Game.Fight;

public sealed class PlayerProgressTests : IDisposable
{
    private readonly TestScreen _screen = new("PlayerProgress");

    /// <summary>
    /// The screen's field initialiser runs before this body, so the skill tables load with the
    /// screen in place.
    /// </summary>
    public PlayerProgressTests() => SkillsInfo.LoadData();

    private ScreenDriver Driver => _screen.Driver;

    public void Dispose() => _screen.Dispose();

    [Fact]
    public void TheAshFollowsLostHealthAfterAPause()
    {
        var left = Panel("Marlow", leftSide: true);
        var right = Panel("Оксана з дуже довгим прізвищем на два рядки", leftSide: false);
        var bar = (HealthBar)right.GetHpBar();
        // Setting the health it already has must play no sound.
        left.ChangeHealth(120, 120, isTank: false, drawPenalty: false);
        Driver.Step();
        Assert.Empty(Driver.Sounds);

        left.ChangePlayerInfo();
        right.ActivateFireStrongAttack();
        right.ActivateHpAutoburn();
        right.ChangeHealth(60, 120, isTank: false, drawPenalty: false);
        Driver.Wait(0.9);
        Assert.Equal((60, 0.5f), (right.GetCurrentHealth(), bar.Fill));
        // The fill drops to 60 of 120 within 0.9 seconds, while the ash has hardly moved.
        Assert.InRange(bar.AshFill, 0.98, 1);
        Assert.Equal(["hpBurn"], Driver.Sounds);
        Driver.Wait(0.35);
        Driver.Shot("both sides");

        Driver.Wait(1);
        // After 2.25 seconds in all, the ash has settled just under the fill of 0.5, where the bar
        // hides it.
        Assert.InRange(bar.AshFill, 0.49, 0.499);
    }

    [Fact]
    public void ATankLeavesNoAshAndMakesNoSound()
    {
        var panel = Panel("Crew", leftSide: true);
        var bar = (HealthBar)panel.GetHpBar();
        panel.ChangeHealthWithDelay(30, 120, 1, isTank: true, drawPenalty: true);
        Driver.Wait(0.9);
        // The delay is one second, so at 0.9 the old health still stands. Later 30 of 120 gives a
        // fill of 0.25.
        Assert.Equal(120, panel.GetCurrentHealth());

        Driver.Wait(3);
        Assert.Equal((0.25f, 0f), (bar.Fill, bar.AshFill));
        Assert.Empty(Driver.Sounds);
    }

    /// <summary>
    /// Starting from 24, 18, 12, an active cell of -1 replaces all three values, while 1 changes
    /// only the middle one to 20.
    /// </summary>
    [Theory]
    [InlineData(-1, "30", "20", "10")]
    [InlineData(1, "24", "20", "12")]
    public void NewAttacksShowInTheActiveCellOrInAll(int active, params string[] expected)
    {
        var panel = Panel("Marlow", leftSide: true);
        panel.UpdatePlayerAttacks([30, 20, 10], active);
        Driver.Wait(2);
        Assert.Equal(expected, panel.GetAttacks().Select(cell => cell.Find<Label>()!.Text));
    }

    private PlayerProgress Panel(string name, bool leftSide)
    {
        var explored = Enumerable.Range(0, 8).Select(id => new SkillData { Explored = true, Upgraded = id == 2 });
        var skills = new SkillsData { Datas = [.. explored] };
        var panel = _screen.Scene.Add(new PlayerProgress());
        panel.SetPlayerProgress(name, 120, 120, [3, 14, 0, 7, 21, 1, 2, 5], skills, [24, 18, 12], leftSide);
        return panel;
    }
}
