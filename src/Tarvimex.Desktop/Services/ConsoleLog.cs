namespace Tarvimex.Desktop.Services;

internal static class ConsoleLog
{
    /// <summary>Prints the log while its output is on, and unhandled exceptions always.</summary>
    public static void Attach(Log log) => log.Written += entry =>
    {
        if (entry.Type == LogType.Exception)
            Console.Error.WriteLine(entry.StackTrace);
        else if (log.OutputEnabled)
            Console.Error.WriteLine(entry.Type == LogType.Info ? entry.Message : $"{entry.Type}: {entry.Message}");
    };
}
