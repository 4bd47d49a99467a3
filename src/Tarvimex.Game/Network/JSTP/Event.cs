/*
 * Carries one server event to EventReceived's subscribers; its log text only summarizes the
 * arguments.
 */
namespace Tarvimex.Game.Network.JSTP;

public sealed record Event(string InterfaceName, string Name, JsonArray Arguments)
{
    public override string ToString() => $"[Event: Name={Name}, Arguments={PayloadSummary.Of(Arguments)}]";
}
