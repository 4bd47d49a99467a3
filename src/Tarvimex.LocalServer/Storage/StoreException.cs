using Microsoft.Data.Sqlite;

namespace Tarvimex.LocalServer.Storage;

/// <summary>The file would not keep a turn: a full disk, an I/O error, a read-only or locked file. The turn was rolled back.</summary>
public sealed class StoreException(SqliteException cause) : Exception($"The store could not keep a turn: {cause.Message}", cause);
