namespace Tarvimex.Game.Network.JSTP;

/// <param name="Tcp">Closing it is safe from any thread, and ends a read or write that is under way.</param>
/// <param name="Stream">What packets go through: <paramref name="Tcp"/> itself, or TLS on top of it.</param>
internal sealed record OpenSocket(Stream Tcp, Stream Stream, int ReceiveBufferSize);
