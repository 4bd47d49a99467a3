namespace Tarvimex.LocalServer.Startup;

public sealed record CrashReport(long ReceivedAt, string? PlayerId, string Text);

/// <summary>Keeps the latest crash reports. A client may crash before it has signed in, so anyone may send one.</summary>
public sealed class CrashLogFeature(World world) : Feature
{
    private readonly Table<CrashReport> _reports = world.Store.Table<CrashReport>("crash_reports");

    public IReadOnlyList<CrashReport> Reports => _reports.All();

    public override void Register(Router calls) => calls.AddPublic("taV", "crashLog", Keep);

    private void Keep(Call call)
    {
        var text = call[0].Text(Limits.PacketBytes);
        var number = world.Store.Next("crash reports");
        var kept = text[..Math.Min(text.Length, Limits.CrashReportLength)];
        _reports.Add($"{number}", new CrashReport(world.Now, call.Connection.PlayerId, kept));
        _reports.Remove($"{number - Limits.CrashReportsKept}");
    }
}
