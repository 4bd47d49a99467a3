/*
 * Lists the muted players, each with buttons to open the profile or unmute. On start the window
 * requests the list through ChatBlacklistComponent, whose update event makes ShowPlayers redraw
 * everything from MutedPlayers. Build creates the nodes and hands them to the private constructor.
 */
using Tarvimex.Game.Menu.Windows;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Game.Social.Chat;

public sealed class BlacklistWindowController : MenuWindow
{
    public const string TemplateName = "Blacklist Window";

    private readonly PlayersScrollController _players;
    private readonly Label _empty;

    private BlacklistWindowController(WindowFrame frame, SmoothScroll scroll, Label empty)
        : base(frame)
    {
        _players = new PlayersScrollController(scroll, PlayersScrollType.Blacklist, GetVariantsBoxButtons, scrollContent: null);
        _empty = empty;
    }

    public static Node Build()
    {
        var scroll = new SmoothScroll();
        // Hidden until a list has come, so that a pending request doesn't look like an empty
        // blacklist.
        var empty = Ui.Hint("blacklistIsEmpty").Hidden();
        var frame = Ui.Window("blacklist", 1240, 800, empty, scroll);

        return Ui.Layer(frame).With(new BlacklistWindowController(frame, scroll, empty));
    }

    protected override void OnCreated() => ChatBlacklistComponent.MutedPlayersUpdatedEvent += ShowPlayers;

    protected override void OnStarted() => ChatBlacklistComponent.GetBlacklist();

    /// <summary>
    /// The component belongs to the application's state, not to this window, so a handler left
    /// behind would still be called after the window is destroyed.
    /// </summary>
    protected override void OnDestroyed() => ChatBlacklistComponent.MutedPlayersUpdatedEvent -= ShowPlayers;

    private static List<VariantsBoxButton> GetVariantsBoxButtons(PlayerForTop player) =>
        [VariantsBoxButton.Profile(player.PlayerId, inTop: false), VariantsBoxButton.UnmutePlayer(player.PlayerId)];

    private void ShowPlayers()
    {
        _players.UpdateItems(ChatBlacklistComponent.MutedPlayers);
        _empty.Active = ChatBlacklistComponent.MutedPlayers.Count == 0;
    }
}
