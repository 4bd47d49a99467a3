using System.Net.Sockets;

namespace Tarvimex.Game.Network.JSTP;

/// <summary>Grows a socket's receive buffer by doubling, as far as the system lets it.</summary>
public static class ReceiveBufferSizing
{
    public const int MinReceivingBufSize = 1024;
    public const int MaxReceivingBufSize = 65536;

    /// <param name="read">The size that the system reports.</param>
    /// <param name="ask">Asks for a size; may throw a <see cref="SocketException"/>.</param>
    /// <returns>The size that was reached.</returns>
    public static int Grow(Func<int> read, Action<int> ask)
    {
        ask(MinReceivingBufSize);
        var size = read();
        while (size < MaxReceivingBufSize)
        {
            try
            {
                ask(size * 2);
            }
            catch (SocketException)
            {
                ask(size);
                break;
            }

            // Some systems cap the size without saying so.
            var grown = read();
            var isStuck = grown <= size;
            size = grown;
            if (isStuck)
                break;
        }

        return size;
    }
}
