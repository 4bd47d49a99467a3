namespace Tarvimex.LocalServer.Core;

/// <summary>How much one client may ask of the server.</summary>
public static class Limits
{
    public const int ConnectionsPerPort = 128;
    public const int PacketBytes = 1024 * 1024;
    public const int PacketDepth = 32;

    /// <summary>What may pile up for a client that has stopped reading.</summary>
    public const int UnsentBytes = 16 * 1024 * 1024;

    /// <summary>Any text argument for which its handler names no other limit.</summary>
    public const int TextLength = 1024;

    public const int CrashReportLength = 64 * 1024;
    public const int CrashReportsKept = 100;

    /// <summary>The game's client gives up on its handshake after 3 s: a socket still without one later is no client of ours.</summary>
    public static readonly TimeSpan HandshakeTime = TimeSpan.FromSeconds(5);
}
