/*
 * Moves a list of fighters from its first standings to new ones, in which Bob overtakes Ann, Dan
 * enters and Cat is gone, and reads the rows from top to bottom.
 */
using Tarvimex.Game.Competition.Tops;

namespace Tarvimex.Tests.Game.Competition;

public sealed class FightTopTests
{
    [Fact]
    public void RowsMoveToTheirNewPlacesAndThoseWhoLeftGo()
    {
        using var screen = new TestScreen("FightTop");
        var top = screen.Scene.Add(new FightTopController(
            [new("a", "Ann", 30), new("b", "Bob", 20), new("c", "Cat", 10)],
            testTop: [new("b", "Bob", 45), new("d", "Dan", 40), new("a", "Ann", 30)]));
        screen.Driver.Step();

        top.Test();
        screen.Driver.Wait(1);

        var rows = screen.Driver.Visible<Label>().OrderByDescending(row => row.Y);
        Assert.Equal(["1. Bob - 45", "2. Dan - 40", "3. Ann - 30"], rows.Select(row => row.Text));
        // Cat's row has to be removed, not merely hidden.
        Assert.Equal(3, top.Children.Count);
    }
}
