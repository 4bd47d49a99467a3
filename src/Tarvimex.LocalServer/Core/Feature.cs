namespace Tarvimex.LocalServer.Core;

/// <summary>
/// One slice of the game: its tables, calls, timers and keys of the contexts. It is listed in <see cref="Features"/>, and its
/// constructor is given the <see cref="World"/> and whichever other features it asks for. All of it runs inside a turn.
/// </summary>
public abstract class Feature
{
    /// <summary>Adds the feature's calls and starts listening to happenings.</summary>
    public virtual void Register(Router calls)
    {
    }

    /// <summary>Fills a store that this feature has never seen. Every feature is registered by then.</summary>
    public virtual void Seed()
    {
    }

    /// <summary>Runs at every start, after all seeding: the place to set timers.</summary>
    public virtual void Start()
    {
    }

    /// <summary>Adds the feature's keys to the player's own "userContext".</summary>
    public virtual void WriteUserContext(Player player, JsonObject context)
    {
    }

    /// <summary>Adds the feature's keys to the game context, beside "userContext".</summary>
    public virtual void WriteGameContext(Player player, JsonObject context)
    {
    }

    /// <summary>Adds the feature's keys to the record of a player in a list that <paramref name="viewer"/> asked for.</summary>
    public virtual void WriteSummary(Player player, Player viewer, JsonObject summary)
    {
    }
}
