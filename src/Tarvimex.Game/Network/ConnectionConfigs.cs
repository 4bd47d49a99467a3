namespace Tarvimex.Game.Network;

/// <summary>How the game server is found.</summary>
public sealed record ConnectionConfigs
{
    /// <summary>The address lookup; the app's version is appended to it.</summary>
    public string GetServerURL { get; init; } = "";

    /// <summary>Skips the lookup in favour of <see cref="SpecificHost"/>.</summary>
    public bool UseSpecificHost { get; init; }

    public string SpecificHost { get; init; } = "";

    public int SpecificHostPort { get; init; }

    public bool UseTls { get; init; }

    public string? ServerCertificateName { get; init; }
}
