namespace Tarvimex.Engine;

public enum NetworkReachability
{
    NotReachable,
    MobileData,
    LocalNetwork,
}

/// <summary>The machine around the program.</summary>
public interface IDevice
{
    /// <summary>The user's language as a two-letter ISO 639 code, such as "uk".</summary>
    string SystemLanguage { get; }

    NetworkReachability Reachability { get; }

    string Clipboard { get; set; }

    long FreeMegabytes(string folder);

    /// <summary>Opens a web page in the system's browser.</summary>
    void Open(WebAddress address);
}
