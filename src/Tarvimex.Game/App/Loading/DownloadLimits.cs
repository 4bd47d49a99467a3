namespace Tarvimex.Game.App.Loading;

/// <summary>How much each thing that the game downloads may hold, checked before it is read and again as it comes.</summary>
public static class DownloadLimits
{
    /// <summary>An answer of the address lookup, which is a few lines.</summary>
    public const int LookupBytes = 64 << 10;

    /// <summary>
    /// One archive of art. A ceiling far above what the art needs, so that a server with more art still installs; the length
    /// that the server announces, and the room on the disk for it, bound a download first.
    /// </summary>
    public const long ArchiveBytes = 1L << 30;

    /// <summary>What one archive may unpack to: its pictures and sounds are packed already, so little more than itself.</summary>
    public const long UnpackedBytes = 4 * ArchiveBytes;

    /// <summary>One picture or sound of a question.</summary>
    public const long MediaBytes = 8 << 20;
}
