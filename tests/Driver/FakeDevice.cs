/*
 * Answers the game's device queries from properties that a test can set, and notes each link and
 * mail draft in a list instead of launching anything.
 */
namespace Tarvimex.Tests.Driver;

public sealed class FakeDevice : IDevice
{
    public string SystemLanguage { get; set; } = "en";

    /// <summary>
    /// New for each instance, so a restarted client keeps its id because it is given the same
    /// device again.
    /// </summary>
    public string UniqueId { get; init; } = Guid.NewGuid().ToString("N");

    public string MachineId { get; init; } = "the machine of the tests";

    public string Model => "Test machine";

    public NetworkReachability Reachability { get; set; } = NetworkReachability.LocalNetwork;

    public string Clipboard { get; set; } = "";

    /// <summary>
    /// In megabytes, and the same for whichever folder is asked about.
    /// </summary>
    public long FreeSpace { get; set; } = 10_000;

    public List<WebAddress> Opened { get; } = [];

    public List<MailDraft> Composed { get; } = [];

    /// <summary>As where no browser or mail program can be started: each link then fails at the next step.</summary>
    public bool OpensNothing { get; set; }

    public long FreeMegabytes(string folder) => FreeSpace;

    public void Open(WebAddress address, Action failed)
    {
        // Noted before the failure check, so attempts that fail are listed too.
        Opened.Add(address);
        FailIfOpensNothing(failed);
    }

    public void Compose(MailDraft mail, Action failed)
    {
        Composed.Add(mail);
        FailIfOpensNothing(failed);
    }

    private void FailIfOpensNothing(Action failed)
    {
        // Posted, not called here, so the caller hears of the failure at a later step.
        if (OpensNothing)
            Application.Current.MainThread.Post(failed);
    }
}
