/*
 * Turns events pushed by the game server into C# events. For each one PrepareDispatch builds an
 * action, which looks up the listeners by the event's wire name in ListenersOf and calls them with
 * the argument array. The arguments are passed on unchecked, so each listener must validate the
 * count and kinds that it relies on. A new server event needs both an event member and an arm in
 * ListenersOf; without the arm it is only logged as unknown.
 */
using Tarvimex.Game.Network.JSTP;

namespace Tarvimex.Game.Network;

public sealed partial class ConnectionController
{
    /// <summary>Hears a game-server event on the main thread, with its arguments as they were sent.</summary>
    public delegate void OnServerDelegate(JsonArray args);

    /// <summary>
    /// A subscriber is kept alive by its subscription for as long as the controller lives, so
    /// short-lived objects such as screens must unsubscribe.
    /// </summary>
    public event OnServerDelegate? OnChatHistoryEvent;
    public event OnServerDelegate? OnPostMessageEvent;
    public event OnServerDelegate? OnRemoveChatActionEvent;
    public event OnServerDelegate? OnChatPinnedMessageEvent;
    public event OnServerDelegate? OnGoldRewardEvent;
    /// <summary>
    /// Raised by "charismaReward"; the wire name and the member's name differ.
    /// </summary>
    public event OnServerDelegate? OnEnlightenmentRewardEvent;
    public event OnServerDelegate? OnExpRewardEvent;
    public event OnServerDelegate? OnOrselEndEvent;
    public event OnServerDelegate? OnRunMainEvent;
    public event OnServerDelegate? OnRebornEvent;
    public event OnServerDelegate? OnEnergyInfoEvent;
    public event OnServerDelegate? OnNewBonusEvent;
    public event OnServerDelegate? OnUnboostSkillEvent;
    public event OnServerDelegate? OnEndStudyEvent;
    public event OnServerDelegate? SubscribersUpdated;
    public event OnServerDelegate? ClanInvitationsUpdated;
    public event OnServerDelegate? PartyInviteReceived;
    public event OnServerDelegate? UpdateGameContextEvent;
    public event OnServerDelegate? UpdatePlayerContext;
    public event OnServerDelegate? OnAnotherDevice;
    public event OnServerDelegate? OnNewObjectId;
    public event OnServerDelegate? OnUpdatePartyEvent;
    public event OnServerDelegate? OnNewNotificationEvent;
    public event OnServerDelegate? OnAddFriendEvent;
    public event OnServerDelegate? OnRemoveFriendEvent;
    public event OnServerDelegate? OnSearchStatusEvent;
    public event OnServerDelegate? OnConnectToFightServer;
    public event OnServerDelegate? OnReady;
    public event OnServerDelegate? OnCheckTeamsReadiness;
    public event OnServerDelegate? OnFailedToStartFight;

    /// <summary>
    /// The lookup is inside the action, so it sees who is subscribed when the action runs, not when
    /// the event arrived: a listener removed in between is not called. All listeners get the same
    /// JsonArray, so one that changes it changes it for those after it, and an exception in one
    /// keeps the later ones from running.
    /// </summary>
    private protected override Action PrepareDispatch(Event serverEvent) =>
        () => ListenersOf(serverEvent.Name)?.Invoke(serverEvent.Arguments);

    /// <summary>
    /// Null means a known event that has no subscribers, which is dropped silently. An unknown name
    /// yields a delegate that logs it instead. Matching is exact, so "ChatHistory" would count as
    /// unknown.
    /// </summary>
    private OnServerDelegate? ListenersOf(string eventName) => eventName switch
    {
        "chatHistory" => OnChatHistoryEvent,
        "postMessage" => OnPostMessageEvent,
        "removeChatAction" => OnRemoveChatActionEvent,
        "pinnedMessage" => OnChatPinnedMessageEvent,
        "goldReward" => OnGoldRewardEvent,
        "charismaReward" => OnEnlightenmentRewardEvent,
        "expReward" => OnExpRewardEvent,
        "orselEnd" => OnOrselEndEvent,
        "runMain" => OnRunMainEvent,
        "reborn" => OnRebornEvent,
        "energyInfo" => OnEnergyInfoEvent,
        "newBonus" => OnNewBonusEvent,
        "unboostSkill" => OnUnboostSkillEvent,
        "endStudy" => OnEndStudyEvent,
        "updateSubscribers" => SubscribersUpdated,
        "updateClanInvitations" => ClanInvitationsUpdated,
        "partyInviteRequest" => PartyInviteReceived,
        "updateGameContext" => UpdateGameContextEvent,
        "updatePlayerContext" => UpdatePlayerContext,
        "onAnotherDevice" => OnAnotherDevice,
        "newObjectId" => OnNewObjectId,
        "updateParty" => OnUpdatePartyEvent,
        "newNotification" => OnNewNotificationEvent,
        "addFriend" => OnAddFriendEvent,
        "removeFriend" => OnRemoveFriendEvent,
        "searchStatus" => OnSearchStatusEvent,
        "connectToFightServer" => OnConnectToFightServer,
        "ready" => OnReady,
        "checkTeamsReadiness" => OnCheckTeamsReadiness,
        "failedToStartFight" => OnFailedToStartFight,
        _ => _ => Log.Info($"Unknown event: {eventName}"),
    };
}
