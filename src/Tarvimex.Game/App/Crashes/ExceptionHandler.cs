using System.Globalization;
using System.Text;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.App.Crashes;

/// <summary>Reports every exception that nobody handled to the server, now or at the next sign-in, and offers a reload.</summary>
public sealed class ExceptionHandler
{
    public const string ExceptionHolderFileName = "crashReport.json";

    private const int LongestShownMessage = 300;

    private readonly Dictionary<string, DialogBox?> _dialogsByStackTrace = [];

    public static ExceptionHandler Instance => Application.Current.State<ExceptionHandler>();

    private static string CrashFile => Application.Current.DataPath(ExceptionHolderFileName);

    public void Listen()
    {
        var application = Application.Current;
        application.Log.Written += entry =>
        {
            if (entry.Type == LogType.Exception)
                application.MainThread.Post(() => HandleException(entry.Message, entry.StackTrace));
        };
    }

    /// <summary>Sends the report that was kept for lack of a connection, if there is one. It stays until the server answers.</summary>
    public void SendStoredReport()
    {
        if (!File.Exists(CrashFile))
            return;

        ConnectionController.Instance.SendExceptionReport(File.ReadAllText(CrashFile), (_, error) =>
        {
            if (error != JSTP.Error.NoConnection)
                Application.Current.Files.Delete(CrashFile);
        });
    }

    private void HandleException(string condition, string stackTrace)
    {
        // Code that fails every frame would bury each dialog under the next before it could be pressed.
        if (_dialogsByStackTrace.GetValueOrDefault(stackTrace) is { IsDestroyed: false })
            return;

        Deliver(BuildReport(condition, stackTrace));

        // What failed for want of the art will have it once the loading that is under way has installed it again.
        if (AssetsLoader.Instance.DamageFound)
            return;

        InteractionBlocker.Instance.UnblockCall();
        InteractionBlocker.Instance.UnblockHard();
        ReconnectingBlocker.Instance.StopAnimation();

        var message = condition.Length > LongestShownMessage ? $"{condition[..LongestShownMessage]}…" : condition;
        var reload = new DialogBoxButton("Reload", GameController.Instance.Reload);
        _dialogsByStackTrace[stackTrace] = DialogBox.Create("Exception", Markup.Escape(message), reload, closeButton: false);
    }

    private static string BuildReport(string condition, string stackTrace) => new JsonObject
    {
        ["condition"] = condition,
        ["stackTrace"] = stackTrace,
        ["time: "] = (TimeGetter.SystemTime / 1000m).ToString(CultureInfo.InvariantCulture),
        ["events"] = string.Concat(ConnectionEventLog.Instance.TakeAll().Select(line => $"{line};\n")),
    }.ToJsonString();

    private static void Deliver(string report)
    {
        if (ConnectionController.Instance.Connected)
        {
            ConnectionController.Instance.SendExceptionReport(report, null);
            return;
        }

        try
        {
            Application.Current.Files.Replace(CrashFile, Encoding.UTF8.GetBytes(report));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Left to itself, this failure would come back here to be reported in the same way.
            Log.Error($"The crash report could not be stored: {e.Message}");
        }
    }
}
