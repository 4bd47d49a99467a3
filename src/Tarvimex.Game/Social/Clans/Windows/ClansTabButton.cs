using Tarvimex.Game.App;
using Tarvimex.Game.Player;

namespace Tarvimex.Game.Social.Clans.Windows;

/// <summary>Counts the invitations that wait for the player on the clans tab.</summary>
public sealed class ClansTabButton(Badge badge) : Behaviour
{
    private readonly MyPlayerContext _me = GameController.Instance.MyPlayerContext;

    protected override void OnCreated()
    {
        _me.ClanSubscribersCounterChanged += badge.SetCount;
        badge.SetCount(_me.ClanSubscribers);
    }

    protected override void OnDestroyed() => _me.ClanSubscribersCounterChanged -= badge.SetCount;
}
