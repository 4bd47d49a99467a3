/*
 * Sums the counters of the followed channels into one badge and recounts whenever one of them is
 * written. Follow swaps the set of channels; creation starts it with the constructor's channels
 * and destruction ends it with none. The three tab classes each tie a header tab to a single
 * channel.
 */
using Tarvimex.Game.App;

namespace Tarvimex.Game.Social.Chat;

/// <summary>Keeps a badge at the number of unseen posts and waiting requests in some channels.</summary>
public class ChatBadge(Badge badge, params ChatComponent[] channels) : Behaviour
{
    private ChatComponent[] _followed = [];

    public void Follow(params ChatComponent[] chats)
    {
        // The old channels are released first, so following the same one again does not subscribe
        // twice.
        foreach (var chat in _followed)
        {
            chat.NewMessagesCounterChangedEvent -= Recount;
            chat.ActionMessagesCounterChangedEvent -= Recount;
        }

        _followed = chats;
        foreach (var chat in _followed)
        {
            chat.NewMessagesCounterChangedEvent += Recount;
            chat.ActionMessagesCounterChangedEvent += Recount;
        }

        Recount();
    }

    protected override void OnCreated() => Follow(channels);

    /// <summary>
    /// An empty call unsubscribes from the followed channels and sets the count to 0.
    /// </summary>
    protected override void OnDestroyed() => Follow();

    /// <summary>
    /// With 3 unseen posts and 1 waiting request in one channel and 2 unseen posts in another, the
    /// badge shows 6.
    /// </summary>
    private void Recount() => badge.SetCount(_followed.Sum(chat => chat.NewMessagesCounter + chat.ActionMessagesCounter));
}

public sealed class ChatPartyTab(WindowTab tab) : ChatBadge(tab.Badge, GameController.Instance.PartyComponent.PartyChat);

public sealed class ChatClanTab(WindowTab tab) : ChatBadge(tab.Badge, GameController.Instance.ClanChat);

public sealed class ChatWorldTab(WindowTab tab) : ChatBadge(tab.Badge, GameController.Instance.WorldChat);
