namespace Tarvimex.LocalServer.Wire;

/// <summary>
/// The calls of one port, by interface and method. What a handler returns becomes the first element of the answer: an
/// anonymous object, a record, a JSON node or a plain value. It throws a <see cref="Refusal"/> to answer with an error.
/// </summary>
public sealed class Router(World world, bool wrappedArguments)
{
    /// <summary>What a call whose turn the store would not keep is answered with.</summary>
    public const string NotKept = "serverCouldNotSave";

    private readonly Dictionary<(string? Interface, string? Method), Route> _routes = [];

    /// <summary>Adds a call that needs a signed-in player.</summary>
    public void Add(string @interface, string method, Func<Call, object?> handler) =>
        _routes.Add((@interface, method), new Route(handler, IsPublic: false));

    public void Add(string @interface, string method, Action<Call> handler) => Add(@interface, method, WithoutResult(handler));

    /// <summary>Adds a call that anyone may make.</summary>
    public void AddPublic(string @interface, string method, Func<Call, object?> handler) =>
        _routes.Add((@interface, method), new Route(handler, IsPublic: true));

    public void AddPublic(string @interface, string method, Action<Call> handler) =>
        AddPublic(@interface, method, WithoutResult(handler));

    public bool Has(string @interface, string method) => _routes.ContainsKey((@interface, method));

    internal void Handle(Connection connection, Packet packet)
    {
        try
        {
            // Being the last of the early effects puts the answer between the two kinds of event.
            world.Turns.Run(() => connection.Send(Outgoing.Answer(packet.Id, Invoke(connection, packet)), early: true));
        }
        catch (Refusal refusal)
        {
            connection.Send(Outgoing.Refused(packet.Id, refusal));
        }
        catch (BadCallException bad)
        {
            connection.Send(Outgoing.Failed(packet.Id, bad.Error));
        }
        catch (StoreException)
        {
            // The rules did not refuse, the disk did: the player is told that nothing was kept, and the fault is reported.
            connection.Send(Outgoing.Refused(packet.Id, Refusal.Toast(NotKept)));
            throw;
        }
        catch
        {
            connection.Send(Outgoing.Failed(packet.Id, ProtocolError.InternalError));
            throw;
        }
    }

    private static Func<Call, object?> WithoutResult(Action<Call> handler) => call =>
    {
        handler(call);
        return null;
    };

    private object? Invoke(Connection connection, Packet packet)
    {
        if (!_routes.TryGetValue((packet.Resource, packet.Name), out var route))
        {
            var known = _routes.Keys.Any(key => key.Interface == packet.Resource);
            throw new BadCallException(known ? ProtocolError.MethodNotFound : ProtocolError.InterfaceNotFound);
        }

        if (!route.IsPublic && connection.PlayerId is null)
            throw new BadCallException(ProtocolError.AuthFailed);

        var arguments = new Argument(packet.Payload);
        return route.Handler(new Call(world, connection, wrappedArguments ? arguments[0] : arguments));
    }

    private sealed record Route(Func<Call, object?> Handler, bool IsPublic);
}
