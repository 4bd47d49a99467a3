namespace Tarvimex.LocalServer.Storage;

internal interface ITable
{
    /// <summary>Writes the records that this turn changed.</summary>
    void Save();

    void Forget();
}
