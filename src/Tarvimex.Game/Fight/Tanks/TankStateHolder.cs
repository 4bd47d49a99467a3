namespace Tarvimex.Game.Fight;

/// <summary>The poses in which one fight's tanks left the screen, for when they come back after a map round.</summary>
public sealed class TankStateHolder
{
    public static TankStateHolder Current => Application.Current.State<TankStateHolder>();

    public TankState? LeftTankState { get; set; }

    public TankState? RightTankState { get; set; }

    /// <summary>Starts a new holder. Tanks of the last fight that are still on screen leave their poses in the old.</summary>
    public static void Clear() => Application.Current.Register(new TankStateHolder());
}
