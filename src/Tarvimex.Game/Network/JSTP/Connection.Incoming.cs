/*
 * Judges each incoming packet by how far the connection has come. ProcessPacket handles the
 * socket's PacketReceived: before the handshake is done, only a handshake with a payload goes on
 * to the callback table, and anything else ends the link through RejectPeer. Afterwards Dispatch
 * chooses by kind: it delivers answers, raises EventReceived, replies to pings and feeds pongs to
 * the ping controller.
 */
using static Tarvimex.Game.Network.JSTP.Packet;

namespace Tarvimex.Game.Network.JSTP;

// What the connection does with each packet. All of it runs on the receiving thread.
public sealed partial class Connection
{
    private void ProcessPacket(Packet packet)
    {
        // One read can hold several packets, so some may still arrive here after an earlier one
        // closed the socket.
        if (!_socket.Connected)
            return;

        _log.Write($"ProcessPacket: {packet}");
        // Set before the packet is judged, so that a rejected one counts too when the handshake's
        // timer reports Unreadable.
        _peerSpoke |= !IsEstablished;
        if (IsEstablished)
            Dispatch(packet);
        else if (packet.Kind != PacketKind.Handshake)
            RejectPeer("Handshake isn't finished yet");
        else if (packet.Payload is null)
            RejectPeer("Handshake reply has no payload");
        else
            _callbacks.Deliver(packet, Answer.ToHandshake);
    }

    private void Dispatch(Packet packet)
    {
        switch (packet)
        {
            case { Kind: PacketKind.Callback, Payload: JsonArray }:
                _callbacks.Deliver(packet, Answer.ToCall);
                break;
            case { Kind: PacketKind.Event, ResourceIdentifier: { } iface, PayloadIdentifier: { } name, Payload: JsonArray args }:
                EventReceived?.Invoke(new Event(iface, name, args));
                break;
            // Must stay below the two cases above: it takes the callbacks and events whose shape
            // they turned down, such as a callback with an object as payload.
            case { Kind: PacketKind.Callback or PacketKind.Event }:
                var malformed = new JSTPError(ErrorType.InvalidSignature).AsObject();
                Send(new Packet(PacketKind.Callback, packet.Index, null, Answer.ErrorKey, malformed));
                break;
            case { Kind: PacketKind.Ping }:
                // The ping's index is repeated, which is how its sender matches the pong.
                Send(new Packet(PacketKind.Pong, packet.Index));
                break;
            case { Kind: PacketKind.Pong }:
                _pingingController.Pong(packet);
                break;
            case { Kind: PacketKind.Handshake }:
                RejectPeer("Handshake already done");
                break;
            default:
                _log.Write("Unexpected kind of packet");
                break;
        }
    }

    /// <summary>After the handshake the owner hears of this as a drop; before it, the handshake's timer ends the attempt.</summary>
    internal void RejectPeer(string violation)
    {
        _log.Write(violation);
        _socket.Disconnect(intentional: false);
    }
}
