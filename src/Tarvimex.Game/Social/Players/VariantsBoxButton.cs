/*
 * Describes the entries of the actions popup as data: a text, a colour and what a press does. The
 * factories send nothing when they are called; they wrap the action in a closure through Green or
 * Red. VariantsBox makes a VariantButton of each entry, and a press runs the action and then
 * destroys the box. A server reply can therefore come after the box is gone, and its handler must
 * not depend on it.
 */
using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Network;
using Tarvimex.Game.Social.Chat;
using Tarvimex.Game.Social.Clans;
using Tarvimex.Game.Social.Clans.Windows;
using Tarvimex.Game.Social.Profiles;

namespace Tarvimex.Game.Social.Players;

/// <summary>An entry of the actions popup. There is a factory for each kind of action.</summary>
public sealed record VariantsBoxButton(string ButtonText, Action<VariantButton> ButtonAction, VariantButtonColor ButtonColor)
{
    private static ConnectionController Server => ConnectionController.Instance;

    public static VariantsBoxButton AddFriend(string friendId) => Green("friendshipRequest", () => PlayerRequests.Friendship(friendId));

    /// <summary>
    /// Red marks the entries that end or take away something, green the rest.
    /// </summary>
    public static VariantsBoxButton RemoveFriend(string friendId) =>
        Red("unfriend", () => Server.RemoveFriend(friendId, Reply.To("RemoveFriend")));

    public static VariantsBoxButton Duel(string playerId) => Green("duelRequest", () => PlayerRequests.Duel(playerId));

    public static VariantsBoxButton Profile(string playerId, bool inTop) =>
        Green("profile", () => PlayerInfoController.Load(playerId, inTop));

    /// <summary>
    /// When no window opens, OpenEmpty gives null and the press does nothing more.
    /// </summary>
    public static VariantsBoxButton ClanProfile(string clanId) =>
        Green("profile", () => ClanInfoWindow.OpenEmpty()?.SetClanInfo(clanId));

    public static VariantsBoxButton AddToParty(string playerId) => Green("partyInviteRequest", () => PlayerRequests.Party(playerId));

    public static VariantsBoxButton KickFromParty(string playerId) =>
        Red("partyKick", () => Server.KickFromParty(playerId, Reply.To("KickFromParty")));

    public static VariantsBoxButton MakePartyLeader(string playerId) =>
        Green("partyMakeLeader", () => Server.MakePartyLeader(playerId, Reply.To("MakePartyLeader")));

    public static VariantsBoxButton LeaveParty() => Red("partyLeave", () => Server.LeaveParty(Reply.To("LeaveParty")));

    /// <param name="callback">Gets the clan as it is after the change.</param>
    public static VariantsBoxButton ChangeRoleInClan(string playerId, ClanRoleAction action, Action<ClanData> callback)
    {
        // Made together with the entry but run only when the server replies; the callback gets the
        // clan parsed from that answer, not one changed locally.
        var reply = Reply.ExplainingErrors("ChangeRoleInClan", answer => callback(ClanData.ParseClanData(answer.Object())));
        // The action decides both the colour and the text key.
        return action.IsPositiveAction() ? Green(action.StringValue(), Change) : Red(action.StringValue(), Change);

        // The server is sent the number of the role that the player should end up with, not the
        // number of the action.
        void Change() => Server.ChangeRoleInClan(playerId, (int)action.ToClanRole(), reply);
    }

    public static VariantsBoxButton InviteToClan(string playerId) => Green("inviteToClan", () => PlayerRequests.Clan(playerId));

    public static VariantsBoxButton WatchFight(string fighterId) =>
        Green("watchFight", () => Server.StartWatching(fighterId, fightId: null, Reply.To("StartWatching", _ =>
        {
            // The music stops in the reply's handler, not at the press, so the menu keeps its
            // music while the request is under way.
            MusicManager.Instance.StopBattleMusic();
            MusicManager.Instance.StopMenuMusic();
        })));

    /// <summary>
    /// The local blacklist drops the player in the reply's handler, so it does not run ahead of the
    /// server.
    /// </summary>
    public static VariantsBoxButton UnmutePlayer(string playerId) => Green(
        "unmutePlayer", () => Server.UnmutePlayer(playerId, Reply.To("UnmutePlayer", _ => ChatBlacklistComponent.RemovePlayer(playerId))));

    /// <summary>
    /// The text is looked up when the entry is made, not when it is shown. The pressed button is
    /// passed to the action but ignored here; an entry that needs it has to be built with the
    /// constructor.
    /// </summary>
    private static VariantsBoxButton Green(string key, Action action) => new(Texts.Get(key), _ => action(), VariantButtonColor.Green);

    private static VariantsBoxButton Red(string key, Action action) => new(Texts.Get(key), _ => action(), VariantButtonColor.Red);
}
