/*
 * Moves one coin of the burst that follows a vote. LaunchGold gives it a random speed and a time
 * to live, and OnFrame then moves it and pulls it down. A coin that is not launched would still
 * fall but would not be destroyed.
 */
namespace Tarvimex.Game.Competition.BattleLog;

public enum GoldDirection
{
    Up,
    Down,
}

/// <summary>A coin that is thrown, falls and is gone.</summary>
public sealed class GoldWithGravity : Image
{
    private const float Lifetime = 3;

    /// <summary>The vertical speed lost in each frame.</summary>
    private const float GForce = 22;

    private Vector2 _speed;

    public GoldWithGravity()
        : base(Art.Get("goldGlow")) => Size = new Vector2(52);

    public void LaunchGold(GoldDirection direction)
    {
        var random = Application.Current.Platform.Random;
        _speed.X = random.Between(-420, 40);
        // Upwards is positive. A coin thrown up at 440 loses 22 a frame and turns after 20 frames.
        _speed.Y = direction == GoldDirection.Up ? random.Between(380, 660) : random.Between(-160, 160);
        After(Lifetime, Destroy);
    }

    protected override void OnFrame()
    {
        Position += _speed * Time.Delta;
        _speed.Y -= GForce;
    }
}
