using System.Net.Sockets;
using System.Text;

namespace Tarvimex.Tests.Game.Network;

/// <summary>A server's end of one connection, worked by hand from the test.</summary>
internal sealed class ScriptedPeer(Socket socket, TrackedStream client, WireRig rig) : IDisposable
{
    private readonly NetworkStream _stream = new(socket, ownsSocket: true);
    private long _sent;
    private long _received;

    public TrackedStream Client => client;

    /// <summary>Sends packets and lets the main thread act on them.</summary>
    public void Say(params string[] packets)
    {
        Write(Encoding.UTF8.GetBytes(string.Concat(packets.Select(packet => packet + '\0'))));
        rig.App.Step();
    }

    /// <summary>Returns when the client's receiving thread is done with the bytes.</summary>
    public void Write(ReadOnlySpan<byte> bytes)
    {
        _stream.Write(bytes);
        _sent += bytes.Length;
        WireRig.WaitUntil(() => client.IsFinished || (!client.IsClosed && client.IsWaitingAfter(_sent)));
    }

    /// <summary>The packets that the client has written since the last look.</summary>
    public string[] Written()
    {
        var bytes = new byte[client.BytesWritten - _received];
        if (bytes.Length > 0)
            _stream.ReadExactly(bytes);
        _received += bytes.Length;
        return Encoding.UTF8.GetString(bytes).Split('\0')[..^1];
    }

    /// <summary>Lets the next batch leave the client, and returns it.</summary>
    public string[] Hear()
    {
        rig.Advance(50);
        return Written();
    }

    public void HangUp()
    {
        Dispose();
        WireRig.WaitUntil(() => client.IsFinished);
        rig.App.Step();
    }

    public void Dispose() => _stream.Dispose();
}
