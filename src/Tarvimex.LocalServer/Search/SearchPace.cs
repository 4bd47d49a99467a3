namespace Tarvimex.LocalServer.Search;

/// <summary>How long a search waits for real players before simulated ones will do.</summary>
internal static class SearchPace
{
    public static readonly TimeSpan Alone = TimeSpan.FromSeconds(3);

    /// <summary>Long enough for the client's cloud to appear.</summary>
    private static readonly TimeSpan WithRival = TimeSpan.FromSeconds(1);

    /// <summary>Someone else who is signed in may be about to search too.</summary>
    private static readonly TimeSpan InCompany = TimeSpan.FromSeconds(8);

    public static TimeSpan Wait(bool hasRival, bool hasCompany) => hasRival ? WithRival : hasCompany ? InCompany : Alone;
}
