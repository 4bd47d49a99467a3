using Tarvimex.Game.Network;

namespace Tarvimex.Game.Menu.Requests;

/// <summary>The requests of other players that wait for an answer.</summary>
public sealed class AskNotificationComponent
{
    public AskNotificationComponent() => ConnectionController.Instance.OnNewNotificationEvent += NewAskNotificationHandler;

    public event Action<AskNotification>? AskNotificationArrived;

    /// <summary>In the order of their arrival, which is also that of their panels.</summary>
    public List<AskNotification> AskNotifications { get; private set; } = [];

    public void ParseAskNotifications(JsonArray data) => AskNotifications = [.. data.Map(AskNotification.ParseAskNotification)];

    public void CheckForExpired() => AskNotifications = AskNotifications.FindAll(ask => TimeGetter.GetTimeDiff(ask.ExpireTime) > 0);

    private void NewAskNotificationHandler(JsonArray args)
    {
        var notification = AskNotification.ParseAskNotification(args.At(0).RequiredObject());
        AskNotifications.Add(notification);
        AskNotificationArrived?.Invoke(notification);
    }
}
