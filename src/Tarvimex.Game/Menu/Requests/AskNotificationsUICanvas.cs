using Tarvimex.Game.App;

namespace Tarvimex.Game.Menu.Requests;

/// <summary>The layer of a scene on which other players' requests are stacked.</summary>
public sealed class AskNotificationsUICanvas : Node
{
    private readonly AskNotificationComponent _askNotificationComponent = GameController.Instance.AskNotificationComponent;
    private readonly List<AskNotificationController> _waiting = [];

    public AskNotificationsUICanvas() => this.Stretched();

    /// <summary>Forgets an answered request and lets the panels under it move up.</summary>
    public void AskNotificationSolved(AskNotificationController panel)
    {
        var slot = _waiting.IndexOf(panel);
        _waiting.RemoveAt(slot);
        _waiting.ForEach(other => other.NotificationWasHiden(slot));

        // By id, because a fresh context brings new records for the same requests.
        _askNotificationComponent.AskNotifications.RemoveAll(ask => ask.Id == panel.Model.Id);
    }

    protected override void OnStarted()
    {
        _askNotificationComponent.AskNotificationArrived += SpawnAskNotification;
        _askNotificationComponent.CheckForExpired();
        _askNotificationComponent.AskNotifications.ToList().ForEach(SpawnAskNotification);
    }

    protected override void OnDestroyed() => _askNotificationComponent.AskNotificationArrived -= SpawnAskNotification;

    private void SpawnAskNotification(AskNotification ask)
    {
        var view = Add(new AskNotificationView());
        _waiting.Add(new AskNotificationController(ask, view, this));
        view.SetView(ask, _waiting.Count - 1);
    }
}
