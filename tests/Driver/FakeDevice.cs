namespace Tarvimex.Tests.Driver;

public sealed class FakeDevice : IDevice
{
    public string SystemLanguage { get; set; } = "en";

    public string UniqueId { get; init; } = Guid.NewGuid().ToString("N");

    public string MachineId { get; init; } = "the machine of the tests";

    public string Model => "Test machine";

    public NetworkReachability Reachability { get; set; } = NetworkReachability.LocalNetwork;

    public string Clipboard { get; set; } = "";

    public long FreeSpace { get; set; } = 10_000;

    public List<WebAddress> Opened { get; } = [];

    public List<MailDraft> Composed { get; } = [];

    public long FreeMegabytes(string folder) => FreeSpace;

    public void Open(WebAddress address) => Opened.Add(address);

    public void Compose(MailDraft mail) => Composed.Add(mail);
}
