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

    private Tank NewTank(float health) =>
        _screen.Scene.Add(new Tank(isLeftSide: false)).Set(tank => tank.SetUpTank([], null, health));
}
