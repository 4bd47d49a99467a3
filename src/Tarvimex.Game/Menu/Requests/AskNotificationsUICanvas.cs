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

    /// <summary>
    /// Of the places offered for the foot of a stack that rises, from its parent's bottom centre, the first where its cards
    /// and their open answers cover least of the controls that the player uses, other than those it is made to lie on.
    /// </summary>
    public Vector2 LeastCovering(IReadOnlyList<Vector2> places, Node inUse)
    {
        var controls = inUse.SelfAndDescendants()
            .Where(node => node is Button or InputField && node.IsShown && LiesOverOnly?.Invoke(node) != true)
            .Select(node => node.WorldRect).ToList();
        var (foot, width) = (Parent!.WorldRect, Math.Min(AskNotificationView.PanelWidth, Width));
        return places.MinBy(place =>
        {
            var stack = new Rect(new Vector2(foot.Center.X + place.X - (width / 2), foot.Min.Y + place.Y), new Vector2(width, Reach));
            return controls.Sum(control => Covered(stack, control));
        });
    }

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

    private static float Covered(Rect a, Rect b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return Math.Max(0, max.X - min.X) * Math.Max(0, max.Y - min.Y);
    }

    protected override void OnDestroyed() => _askNotificationComponent.AskNotificationArrived -= SpawnAskNotification;

    private void SpawnAskNotification(AskNotification ask)
    {
        var view = Add(new AskNotificationView());
        _waiting.Add(new AskNotificationController(ask, view, this));
        view.SetView(ask, _waiting.Count - 1);
    }
}
