namespace Tarvimex.Desktop.Services;

internal static class ConsoleLog
{
    /// <summary>
    /// Writes the whole log to the file, and prints it while its output is on; notices and faults are printed always, a
    /// line each, as the file has the calls that led to a fault.
    /// </summary>
    public static void Attach(Log log, LogFile file, TextWriter console) => log.Written += entry =>
    {
        file.Write(entry.Type.ToString(), entry.Message, entry.StackTrace);
        if (entry.Type == LogType.Exception)
            console.WriteLine($"Fault: {OneLine(entry.Message)} (the details are in {file.Path})");
        else if (entry.Type == LogType.Notice)
            console.WriteLine(entry.Message);
        else if (log.OutputEnabled)
            console.WriteLine(entry.Type == LogType.Info ? entry.Message : $"{entry.Type}: {entry.Message}");
    };

    /// <summary>Says what went wrong in a line, and keeps all of it in the file.</summary>
    public static void Report(string source, Exception error, LogFile file, TextWriter console)
    {
        file.Write("Error", $"{source}: {error.Message}", error.ToString());
        console.WriteLine($"{source}: {OneLine(error.Message)} (the details are in {file.Path})");
    }

    private static string OneLine(string text) => text.ReplaceLineEndings(" ");
}
