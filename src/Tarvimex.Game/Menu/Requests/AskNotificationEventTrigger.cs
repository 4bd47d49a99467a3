/*
 * Sorts releases and clicks by how far the pointer has moved since the press, and raises one event
 * for a swipe and another for a tap.
 */
namespace Tarvimex.Game.Menu.Requests;

/// <summary>Tells a swipe to the left from a tap.</summary>
public sealed class AskNotificationEventTrigger : Behaviour
{
    private const float MinHideDist = 90;

    public event Action? OnHideEvent;

    public event Action? OnClickEvent;

    protected override void OnCreated()
    {
        Node.Events.Released += pointer =>
        {
            // Signed, so only leftward travel counts: from 300 to 200 gives 100 and hides, from
            // 200 to 300 gives -100.
            if (pointer.PressPosition.X - pointer.Position.X > MinHideDist)
                OnHideEvent?.Invoke();
        };
        Node.Events.Clicked += pointer =>
        {
            // A swipe's distance is above the limit too, so one gesture can't raise both events.
            if (Vector2.Distance(pointer.PressPosition, pointer.Position) < MinHideDist)
                OnClickEvent?.Invoke();
        };
    }
}
