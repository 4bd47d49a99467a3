namespace Tarvimex.Game.App.Toolkit;

/// <summary>Where a list gets its rows, each time it is shown or pulled down.</summary>
public interface IScrollContent<TRows> where TRows : class
{
    /// <param name="onUpdated">Must be called even on failure, then with none: the list keeps its rows and stops waiting.</param>
    void UpdateList(Action<TRows?> onUpdated);
}
