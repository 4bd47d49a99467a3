using Tarvimex.Game.Fight;

namespace Tarvimex.Tests.Game.Fight;

public sealed class TeamTankDamageTests : IDisposable
{
    private readonly TestScreen _screen = new("TeamTankDamage");

    public TeamTankDamageTests() => TankStateSerializer.MoveTankStatesFileFromStreamingToPersistentPath();

    public void Dispose() => _screen.Dispose();

    [Theory]
    [InlineData(0.8f, 0.76f, "whole", false)]
    [InlineData(0.8f, 0.75f, "whole", true)]
    [InlineData(0.55f, 0.45f, "split", true)]
    [InlineData(0.45f, 0.4f, "split", false)]
    [InlineData(0.3f, 0f, "smoking", true)]
    public void AHitThatCrossesAStepTossesThePiecesHigh(float before, float after, string stage, bool isHard)
    {
        var tank = NewTank(before);
        var start = tank.Pieces.ToDictionary(piece => piece, piece => piece.Y);

        tank.TakeDamage(after, delayInSeconds: 0);
        _screen.Driver.Wait(0.25);

        var rise = tank.Pieces.Max(piece => piece.Y - start[piece]);
        Assert.InRange(rise, isHard ? 120 : 5, isHard ? 400 : 80);
        _screen.Driver.Wait(12);
        Assert.Equal(stage, tank.Stage);
        Assert.DoesNotContain(tank.Pieces, piece => piece.IsMoving);
    }

    [Fact]
    public void AHealedTankThatCrossesAStepAgainKeepsItsPoseAndHandsItToTheNext()
    {
        var tank = NewTank(0.45f);
        tank.SetHealth(0.55f);
        tank.TakeDamage(0.4f, delayInSeconds: 0);
        _screen.Driver.Wait(5);
        var pose = tank.State;

        tank.Destroy();
        var next = NewTank(0.4f);

        Assert.Equal("split", next.Stage);
        Assert.Equal(pose.PiecesPositions, next.State.PiecesPositions);
        Assert.Equal(pose.PiecesRotations, next.State.PiecesRotations);
    }

    // Whichever way a cabin keels and wherever its pieces come to rest, the tank draws nothing past the reach that it is laid
    // out from, and so nothing onto what stands beside it.
    [Fact]
    public void AWreckAtRestDrawsWithinItsReach()
    {
        var tanks = Enumerable.Range(0, 6).Select(_ => NewTank(1)).ToList();
        foreach (var health in new[] { 0.6f, 0.4f, 0.2f, 0 })
        {
            tanks.ForEach(tank => tank.TakeDamage(health, delayInSeconds: 0));
            _screen.Driver.Wait(12);
            Assert.All(tanks, tank => Assert.All(Seen(tank), place => Assert.True(
                Within(place, tank.Reach), $"At {health} a picture at {place.Min}–{place.Max} leaves {tank.Reach.Min}–{tank.Reach.Max}")));
        }

        var keels = tanks.Select(tank => Math.Sign(Cabin(tank).LocalToWorld.M12)).Distinct();
        Assert.Equal([-1, 1], keels.Order().ToArray());
    }

    // What flew over the back wall has fallen out of sight below the floor.
    private static IEnumerable<Rect> Seen(Tank tank) => tank.SelfAndDescendants()
        .Where(node => node is Image { Sprite: not null } && node.IsShown)
        .Select(image => Rect.Between(tank.WorldToLocal(image.WorldRect.Min), tank.WorldToLocal(image.WorldRect.Max)))
        .Where(place => place.Max.Y > tank.Reach.Min.Y);

    private static Node Cabin(Tank tank) =>
        tank.SelfAndDescendants().Single(node => node is Image { Sprite.Name: "tankCabin" or "tankCabinBlue" });

    // A piece's picture is a little larger than its body, which is what touches the floor and the walls.
    private static bool Within(Rect place, Rect reach) =>
        place.Min.X >= reach.Min.X - 3 && place.Min.Y >= reach.Min.Y - 3 && place.Max.X <= reach.Max.X + 3 && place.Max.Y <= reach.Max.Y + 3;

    private Tank NewTank(float health) =>
        _screen.Scene.Add(new Tank(isLeftSide: false)).Set(tank => tank.SetUpTank([], null, health));
}
