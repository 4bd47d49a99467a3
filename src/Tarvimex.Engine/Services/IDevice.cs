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

    /// <summary>The same for this machine and profile even after the data folder is lost. It restores an account: never log it.</summary>
    string UniqueId { get; }

    /// <summary>Like <see cref="UniqueId"/>, but shared by all of the user's profiles on this machine.</summary>
    string MachineId { get; }

    /// <summary>What kind of machine it is, for the server's statistics.</summary>
    string Model { get; }

    NetworkReachability Reachability { get; }

    string Clipboard { get; set; }

    long FreeMegabytes(string folder);

    /// <summary>Opens a web page in the system's browser.</summary>
    /// <param name="failed">Runs on the main thread if no browser could be started for it, which may be known only a moment later.</param>
    void Open(WebAddress address, Action failed);

    /// <summary>Opens the user's mail program.</summary>
    /// <param name="failed">Runs on the main thread if no mail program could be started.</param>
    void Compose(MailDraft mail, Action failed);
}
