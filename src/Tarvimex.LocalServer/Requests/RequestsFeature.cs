namespace Tarvimex.LocalServer.Requests;

/// <summary>
/// Challenges, invitations and the like, while they wait for an answer. A feature makes a <see cref="RequestKind"/> and sends it.
/// They last too briefly to be stored. Simulated players say yes, after a moment.
/// </summary>
public sealed class RequestsFeature(World world) : Feature
{
    private const int Yes = 0;
    private const int No = 1;
    private const int Hide = 2;

    private static readonly TimeSpan Lifetime = TimeSpan.FromSeconds(30);

    private readonly List<Request> _requests = [];

    /// <summary>How long a simulated player takes to notice something and answer it.</summary>
    public TimeSpan HumanDelay() => TimeSpan.FromSeconds(2 + (3 * world.Random.NextDouble()));

    public override void Register(Router calls) =>
        calls.Add("taV", "notificationResponse", call => Respond(call.Player, call[0].Text(), call[1].Int(Yes, Hide)));

    /// <summary>Refuses the call, with a toast, if something stands in the way. Let it be the call's last step.</summary>
    public void Send(RequestKind kind, Player asker, Player receiver)
    {
        if (asker.Id == receiver.Id)
            throw Refusal.Toast("requestToYourself");
        if (kind.Obstacle(asker, receiver) is { } obstacle)
            throw Refusal.Toast(obstacle);
        if (_requests.Exists(request => request.Is(kind, asker, receiver)))
            throw Refusal.Toast("requestAlreadySent");

        var sent = new Request($"{world.Store.Next("requests")}", kind, asker.Id, receiver.Id, world.Now + (long)Lifetime.TotalMilliseconds);
        _requests.Add(sent);
        world.Sessions.Push(receiver.Id, "newNotification", Notification(sent));
        world.Schedule.At(sent.ExpireTime, () => _requests.Remove(sent));
        if (receiver.IsSimulated)
            world.Schedule.After(HumanDelay(), () => Accept(sent));
    }

    /// <summary>For a request that was settled some other way.</summary>
    public void Withdraw(RequestKind kind, Player asker, Player receiver) => _requests.RemoveAll(request => request.Is(kind, asker, receiver));

    public override void WriteGameContext(Player player, JsonObject context) =>
        context.With(new { notifications = _requests.Where(request => request.ReceiverId == player.Id).Select(Notification) });

    private object Notification(Request request)
    {
        var asker = world.Players[request.AskerId];
        return new
        {
            request.Id,
            request.Kind.Type,
            asker = new { playerId = asker.Id, asker.Name, asker.Level, asker.Character },
            request.ExpireTime,
        };
    }

    private void Respond(Player receiver, string id, int answer)
    {
        var request = _requests.Find(request => request.Id == id && request.ReceiverId == receiver.Id);
        if (answer == Yes && Accept(request) is { } obstacle)
            throw Refusal.Toast(obstacle);

        if (request is not null && _requests.Remove(request) && answer == No)
            request.Kind.Decline?.Invoke(world.Players[request.AskerId], receiver);
    }

    /// <returns>The text key of why it came to nothing, or none. Either way the request is over.</returns>
    private string? Accept(Request? request)
    {
        if (request is null || !_requests.Remove(request))
            return "requestIsOver";

        var (asker, receiver) = (world.Players[request.AskerId], world.Players[request.ReceiverId]);
        var obstacle = request.Kind.Obstacle(asker, receiver);
        if (obstacle is null)
            request.Kind.Accept(asker, receiver);
        return obstacle;
    }

    private sealed record Request(string Id, RequestKind Kind, string AskerId, string ReceiverId, long ExpireTime)
    {
        public bool Is(RequestKind kind, Player asker, Player receiver) =>
            (Kind.Type, AskerId, ReceiverId) == (kind.Type, asker.Id, receiver.Id);
    }
}
