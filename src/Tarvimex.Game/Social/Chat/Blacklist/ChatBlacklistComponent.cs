using Tarvimex.Game.Network;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Social.Chat;

/// <summary>The players whom this one has muted. It is the server that leaves their posts out.</summary>
public sealed class ChatBlacklistComponent
{
    private List<PlayerForTop> _mutedPlayers = [];
    private Action? _updated;

    public static event Action? MutedPlayersUpdatedEvent
    {
        add => Instance._updated += value;
        remove => Instance._updated -= value;
    }

    public static IReadOnlyList<PlayerForTop> MutedPlayers => Instance._mutedPlayers;

    private static ChatBlacklistComponent Instance => Application.Current.State<ChatBlacklistComponent>();

    public static void GetBlacklist() => ConnectionController.Instance.GetChatBlacklist(TakeList("GetChatBlacklist"));

    public static void ParseBlacklist(JsonArray array) => Instance.Replace(PlayerForTop.ParseMany(array));

    public static void RemovePlayer(string playerId) => Instance.Replace(MutedPlayers.Where(player => player.PlayerId != playerId));

    /// <summary>The callback of a call that answers with the whole list.</summary>
    internal static JSTP.Constants.Callback TakeList(string call) =>
        Reply.To(call, answer => ParseBlacklist(answer.RequiredObject()["blacklist"].RequiredArray()));

    private void Replace(IEnumerable<PlayerForTop> players)
    {
        _mutedPlayers = [.. players];
        _updated?.Invoke();
    }
}
