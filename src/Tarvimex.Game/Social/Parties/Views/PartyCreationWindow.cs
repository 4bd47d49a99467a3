/*
 * Lays out a window with two tabs that share one list of friends to invite. Build makes the header
 * and the frame and attaches this behaviour to them; OnStarted then opens the ranked tab, and the
 * header's OnTabChanged switches from there on. Both tabs go through ShowContent, which shows the
 * tab's own part and fits the shared list into the room that is left.
 */
using Tarvimex.Game.Menu.Windows;

namespace Tarvimex.Game.Social.Parties;

/// <summary>Gathers a party: the players to invite, beside the way to the search or under the parties to challenge.</summary>
public sealed class PartyCreationWindow : MenuWindow
{
    public const string TemplateName = "Party Creation Window";

    private const float FooterHeight = 96;
    private const float FriendlyHeight = 330;
    private const float Gap = 24;

    private readonly Node _rankedContent;
    private readonly Node _friendlyContent;
    private readonly Node _sharedContent = new PlayGroupFriendsList().Hidden();

    private PartyCreationWindow(WindowFrame frame, WindowHeader tabs)
        : base(frame, stacks: true)
    {
        var info = new RoundButton("info", Theme.Dusk, 76).OnClick(Info);
        var hint = Ui.Paragraph(size: 30).Localized("invitePlayersHint").Aligned(Anchor.Left).Sized(0, FooterHeight).Growing();
        var search = Ui.Button("toTheSearch", Theme.Green).Sized(360, FooterHeight).OnClick(Close);
        _rankedContent = Ui.Row(24, info, hint, search).AlongBottom(FooterHeight);
        // The offset is -24 + 4 = -20, which puts the line below the parties, in the gap before
        // the friends.
        var divider = Ui.Pill(Theme.Straw).AlongBottom(6, above: -Gap + 4);
        _friendlyContent = new Node(new FriendlyPartiesController().Stretched(), divider).AlongTop(FriendlyHeight).Hidden();
        frame.Content.Containing(_rankedContent, _friendlyContent, _sharedContent);
        tabs.OnTabChanged += index =>
        {
            // Index 0 is the first name given to the WindowHeader in Build, so the order there and
            // the test here must agree.
            if (index == 0)
                ShowRankedContent();
            else
                ShowFriendlyContent();
        };
    }

    public static Node Build()
    {
        var tabs = new WindowHeader("rankedFight", "friendlyFight");
        var frame = Ui.Window(tabs, 1200, 880);
        return Ui.Layer(frame).With(new PartyCreationWindow(frame, tabs));
    }

    protected override void OnStarted() => ShowRankedContent();

    private static void Info() => DialogBox.Create(Texts.Get("parties"), Texts.Get("partiesInfo"));

    /// <summary>
    /// The list ends 96 + 24 = 120 above the bottom, clear of the footer row.
    /// </summary>
    private void ShowRankedContent() => ShowContent(_rankedContent, listTop: 0, listBottom: FooterHeight + Gap);

    /// <summary>
    /// The list starts 330 + 24 = 354 from the top, under the parties, and runs to the bottom,
    /// since this tab has no footer.
    /// </summary>
    private void ShowFriendlyContent() => ShowContent(_friendlyContent, listTop: FriendlyHeight + Gap, listBottom: 0);

    // The list loads whenever it is shown anew.
    private void ShowContent(Node content, float listTop, float listBottom)
    {
        // The shared list is switched off even though both tabs use it: only then does the last
        // line count as a new showing and load it again. It also gets its new bounds while hidden.
        _rankedContent.Active = _friendlyContent.Active = _sharedContent.Active = false;
        _sharedContent.Stretched(top: listTop, bottom: listBottom);
        content.Active = _sharedContent.Active = true;
    }
}
