namespace Tarvimex.Game.Look;

/// <summary>A scene whose counters and buttons stand along its top, which the crosses of the windows over it keep clear of.</summary>
public interface ITopBar
{
    /// <summary>What stands there, shown or not.</summary>
    IEnumerable<Node> TopBarItems { get; }
}
