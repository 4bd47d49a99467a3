namespace Tarvimex.LocalServer.Hosting;

public sealed record ServerOptions
{
    /// <summary>A folder of the server's own, made if it is missing. One server at a time runs on it.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The file in <see cref="DataFolder"/> that holds all lasting state.</summary>
    public string StoreFile => Path.Combine(DataFolder, "store.db");

    /// <summary>The built content, which holds the folder "server".</summary>
    public required string ContentFolder { get; init; }

    /// <summary>Told of the server's own faults, on any thread. The server goes on.</summary>
    public required Action<Exception> ReportError { get; init; }

    /// <summary>
    /// Told where a store that could not be read was kept, once a new world has started in its place: by the start, on
    /// its thread, or later by a take-over, on a timer's.
    /// </summary>
    public Action<string> StoreSetAside { get; init; } = _ => { };

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    public int? RandomSeed { get; init; }
}
