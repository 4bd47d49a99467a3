namespace Tarvimex.Game.Network;

/// <summary>A second place for a connection's log lines. Called from any thread.</summary>
public interface ILogger
{
    void Log(string line);
}
