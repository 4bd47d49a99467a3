/*
 * Mirrors the player context's subscriber count on a badge: the count is copied once on creation,
 * then pushed by the change event until destruction, when the handler is taken off again.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Competition.CupsWindow;

/// <summary>Keeps the number of waiting friend requests on the friends tab.</summary>
public sealed class SocialTabButton(Badge socialNotification) : Behaviour
{
    private readonly MyPlayerContext _player = GameController.Instance.MyPlayerContext;

    protected override void OnCreated()
    {
        _player.SubscribersCounterChanged += socialNotification.SetCount;
        socialNotification.SetCount(_player.Subscribers);
    }

    protected override void OnDestroyed() => _player.SubscribersCounterChanged -= socialNotification.SetCount;
}
