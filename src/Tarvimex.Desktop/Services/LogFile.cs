namespace Tarvimex.Desktop.Services;

/// <summary>
/// This run's log, whole, with the calls that led to each fault, so that the console can keep to a line for each. It is
/// begun afresh with the first entry of each start, so that a run that logs nothing leaves the file of the last, and stops
/// at a size; a disk that will not take it is said once, and the game goes on.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private const long MaxBytes = 16 << 20;

    private readonly Lock _lock = new();
    private readonly string _folder;
    private StreamWriter? _writer;
    private bool _opened;

    public LogFile(string folder, string name) => (_folder, Path) = (folder, System.IO.Path.Combine(folder, name));

    public string Path { get; }

    public void Write(string kind, string message, string details = "")
    {
        lock (_lock)
        {
            if (!_opened)
                Open();
            if (_writer is null)
                return;

            try
            {
                if (_writer.BaseStream.Length >= MaxBytes)
                {
                    _writer.WriteLine($"The log stops here, at {MaxBytes >> 20} MB.");
                    Close();
                    return;
                }

                _writer.WriteLine($"{TimeProvider.System.GetUtcNow():yyyy-MM-dd HH:mm:ss.fff} {kind}: {message}");
                if (details.Length > 0)
                    _writer.WriteLine(details);
                _writer.Flush();
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"The log cannot be written to {Path} any more: {e.Message}");
                Close();
            }
        }
    }

    public void Dispose()
    {
        lock (_lock)
            Close();
    }

    private void Open()
    {
        _opened = true;
        try
        {
            PrivateFiles.CreateFolder(_folder);
            _writer = new StreamWriter(PrivateFiles.Create(Path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log cannot be kept in {Path}: {e.Message}");
        }
    }

    private void Close()
    {
        var writer = _writer;
        _writer = null;
        try
        {
            writer?.Dispose();
        }
        catch (IOException)
        {
            // What the disk would not take of the last lines is lost with it; the console has said so or will.
        }
    }
}
