namespace Tarvimex.Game.Network;

/// <summary>How a server's connection is doing, for the monitor that tells the player.</summary>
public interface IConnectionHealth
{
    /// <summary>Raised on the main thread.</summary>
    event Action? Disconnected;

    /// <summary>A blocking call is late. Raised once for each such call, off the main thread.</summary>
    event Action? ConnectionProblemOccured;

    /// <summary>A late call has been answered. Raised on the main thread.</summary>
    event Action? ConnectionProblemSolved;
}
