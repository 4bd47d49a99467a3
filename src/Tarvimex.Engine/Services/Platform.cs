namespace Tarvimex.Engine;

/// <summary>What the host gives an application: the desktop gives the real things, tests give their own.</summary>
public sealed record Platform
{
    /// <summary>Where this player's settings, tables and installed art live.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The files that ship with the program.</summary>
    public required string StreamingFolder { get; init; }

    public required IDevice Device { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// Times the work within a step, for what a drawn frame may spend. A stepped <see cref="Clock"/> stands still during a
    /// step, so even a host that steps the game's time gives the real one here, unless its frames are make-believe too.
    /// </summary>
    public TimeProvider WorkClock { get; init; } = TimeProvider.System;

    public ISockets Sockets { get; init; } = new SystemSockets();

    /// <summary>For the main thread only.</summary>
    public Random Random { get; init; } = new();

    public bool IsDevelopmentBuild { get; init; }
}
