namespace Tarvimex.LocalServer.Requests;

/// <param name="Notification">The record that the receiver's client shows.</param>
public sealed record Request(string ReceiverId, JsonObject Notification);

/// <summary>Challenges, invitations and the like, while they wait for an answer.</summary>
public sealed class RequestsFeature(World world) : Feature
{
    private readonly Table<Request> _requests = world.Store.Table<Request>("requests", nameof(Request.ReceiverId));

    public override void WriteGameContext(Player player, JsonObject context) => context.With(new
    {
        notifications = _requests.Where(nameof(Request.ReceiverId), player.Id).Select(request => request.Notification),
    });
}
