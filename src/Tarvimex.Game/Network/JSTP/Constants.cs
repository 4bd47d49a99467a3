namespace Tarvimex.Game.Network.JSTP;

public static class Constants
{
    /// <summary>Ends every packet.</summary>
    public const string KPacketDelimiter = "\0";

    /// <summary>Receives the answer to a remote call, on the main thread. Test the error first: both may be present.</summary>
    public delegate void Callback(JsonArray? result, Error? error);
}
