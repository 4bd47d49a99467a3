using Tarvimex.Game.Network;

namespace Tarvimex.Game.App;

/// <summary>What the program is set up with before it starts.</summary>
public sealed record GameConfiguration
{
    /// <summary>Every run starts without an account and goes straight into a fight.</summary>
    public bool DemoVersion { get; init; }

    /// <summary>New players are sent into the tutorial fight.</summary>
    public bool Tutorial { get; init; } = true;

    public ConnectionConfigs ConnectionConfigs { get; init; } = new();
}
