using Tarvimex.Game.App;

namespace Tarvimex.Desktop;

/// <summary>
/// Carries to the game where the local server kept a store that it could not read. The server says so at its start, before
/// the game exists, or later on a timer's thread, when it takes over from another process that served the data folder.
/// </summary>
internal sealed class UnreadableStoreRelay
{
    private readonly Lock _lock = new();
    private readonly List<string> _early = [];
    private Action<string>? _tell;

    public void Add(string keptAs)
    {
        lock (_lock)
        {
            if (_tell is null)
                _early.Add(keptAs);
            else
                _tell(keptAs);
        }
    }

    public void HandTo(Application application, GameController game)
    {
        lock (_lock)
        {
            _tell = keptAs => application.MainThread.Post(() => game.TellUnreadableWorld(keptAs));
            _early.ForEach(_tell);
            _early.Clear();
        }
    }
}
