namespace Tarvimex.Engine;

public enum LogType
{
    Info,
    Warning,
    Error,
    MissingContent,
    Exception,

    /// <summary>What the player's console is to hear even while the log is not printed.</summary>
    Notice,
}

public sealed record LogEntry(LogType Type, string Message, string StackTrace);

/// <summary>The application's log. Usable from any thread; listeners run on the thread that writes.</summary>
public sealed class Log
{
    public event Action<LogEntry>? Written;

    /// <summary>Whether the host should print entries. Listeners hear them either way.</summary>
    public bool OutputEnabled { get; set; } = true;

    public static void Info(string message) => Write(LogType.Info, message);

    public static void Warning(string message) => Write(LogType.Warning, message);

    public static void Error(string message) => Write(LogType.Error, message);

    /// <inheritdoc cref="LogType.Notice"/>
    public static void Notice(string message) => Write(LogType.Notice, message);

    /// <summary>The game goes on without a text, picture or glyph that it asked for.</summary>
    public static void Missing(string kind, string name) => Write(LogType.MissingContent, $"Missing {kind}: {name}");

    /// <summary>Reports an exception that nobody handled; the crash reporter listens for these.</summary>
    public static void Exception(Exception exception) => Write(LogType.Exception, exception.Message, exception.ToString());

    /// <summary>A slip in the code that the program survives, reported as an exception with the calls that led to it.</summary>
    public static void Fault(string message) => Write(LogType.Exception, message, Environment.StackTrace);

    /// <summary>For a thread that has no current application, as the sound thread has not.</summary>
    public void Write(LogEntry entry) => Written?.Invoke(entry);

    private static void Write(LogType type, string message, string stackTrace = "") =>
        Application.Current.Log.Write(new LogEntry(type, message, stackTrace));
}
