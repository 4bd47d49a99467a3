using Tarvimex.Game.App;

namespace Tarvimex.Game.Menu.Requests;

/// <summary>
/// The layer of a scene on which other players' requests are stacked: from the top of the screen, below the player's panel, or
/// up from a band across the foot of the screen that the scene places.
/// </summary>
public sealed class AskNotificationsUICanvas : Node
{
    private readonly AskNotificationComponent _askNotificationComponent = GameController.Instance.AskNotificationComponent;
    private readonly List<AskNotificationController> _waiting = [];

    /// <param name="stacksUp">The scene places this as a band, and the first request stands on it.</param>
    public AskNotificationsUICanvas(bool stacksUp = false)
    {
        StacksUp = stacksUp;
        if (!stacksUp)
            this.Stretched();
    }

    public bool StacksUp { get; }

    /// <summary>How high the waiting requests reach, with their open answers, over the foot of a stack that rises.</summary>
    public float Reach => _waiting.Count == 0 ? 0 : _waiting.Max(panel => panel.View.Top);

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

    // In a stack that rises, a request's open answers push the ones above it up, so that they hide none of them.
    protected override void Arrange()
    {
        var lift = 0f;
        foreach (var panel in _waiting)
        {
            panel.View.Lift = lift;
            lift += panel.View.Reach;
        }
    }

    protected override void OnDestroyed() => _askNotificationComponent.AskNotificationArrived -= SpawnAskNotification;

    private void SpawnAskNotification(AskNotification ask)
    {
        var view = Add(new AskNotificationView());
        _waiting.Add(new AskNotificationController(ask, view, this));
        view.SetView(ask, _waiting.Count - 1);
    }
}
