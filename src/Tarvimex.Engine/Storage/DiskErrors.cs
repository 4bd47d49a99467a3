namespace Tarvimex.Engine;

/// <summary>Tells a disk that is full from the other reasons why it refuses a write.</summary>
public static class DiskErrors
{
    // What the system says of a full disk: the error number on Unix, the codes on Windows.
    private const int FullOnUnix = 28;
    private const int FullOnWindows = unchecked((int)0x80070070);
    private const int HandleFullOnWindows = unchecked((int)0x80070027);

    public static bool IsFull(Exception e) => e is IOException { HResult: FullOnUnix or FullOnWindows or HandleFullOnWindows };
}
