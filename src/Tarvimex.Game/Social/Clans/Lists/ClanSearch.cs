/*
 * Looks up a clan by a typed id and opens it in ClanInfoWindow, or shows a dialog if the server
 * refuses the id. Below the search it shows the id of the player's own clan with a button that
 * copies it. That lower part follows MyClanUpdated from creation to destruction, so it appears and
 * disappears as the player joins or leaves a clan.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Network;
using Tarvimex.Game.Player;
using Tarvimex.Game.Social.Clans.Windows;

namespace Tarvimex.Game.Social.Clans.Lists;

/// <summary>Finds a clan by its id, and offers the id of the player's own for passing on.</summary>
public sealed class ClanSearch : Shape
{
    private const int LongestId = 40;

    private readonly MyPlayerContext _me = GameController.Instance.MyPlayerContext;
    private readonly TextBox _input = new TextBox { Name = "clanId", CharacterLimit = LongestId }.AlongTop(76);
    private readonly Label _myId = Ui.Label(size: Theme.HeadingFont).Cut().Fitted(240);
    private readonly Node _myClan;

    public ClanSearch()
        : base(Theme.Sand, Theme.Radius)
    {
        _input.Placeholder.Localized("clanIdPlaceholder");
        // The text box and the button below share Find, so both follow the same path.
        _input.Submitted += _ => Find();
        var copy = new RoundButton("copyId", Theme.Dusk, 68).OnClick(CopyClanIdToClipboard);
        _myClan = new Node(
            Ui.Text("clanMyId", Theme.SmallFont).Colored(Theme.Muted).AlongTop(40, below: 16),
            Ui.Row(20, _myId, copy).AlongBottom(76));
        Add(Ui.Column(
            18,
            Ui.Icon("findFriend", 110),
            Ui.Text("clanSearchTitle").AlongTop(50),
            _input,
            Ui.Button("clanSearchFind", Theme.Green).AlongTop(88).OnClick(Find),
            _myClan.AlongTop(136)).Inset(28));
    }

    public void Find()
    {
        if (_input.Text.IsBlank())
            return;

        // The window is null outside the main scene, and then the answer is dropped without being
        // parsed.
        ConnectionController.Instance.GetClanContext(_input.Text, Reply.To(
            "GetClanContext",
            clan => ClanInfoWindow.OpenEmpty()?.SetClanInfo(ClanData.ParseClanData(clan.Object())),
            _ => DialogBox.Create(Texts.Get("notification"), Texts.Get("badClanId"))));
        // Cleared at once rather than on the reply; the request already has its text.
        _input.Text = "";
    }

    public void CopyClanIdToClipboard()
    {
        // The button is hidden without a clan, but the method is public and so checks for itself.
        if (!_me.MyClan.Exists)
            return;

        _me.MyClan.Id.CopyToClipboard();
        QuickNotificationManager.Positive("copiedToClipboard");
    }

    protected override void OnCreated()
    {
        // The event tells of later changes alone, so the present clan is shown by hand right after
        // subscribing.
        _me.MyClanUpdated += ShowMyId;
        ShowMyId();
    }

    /// <summary>
    /// The player's context isn't owned by this node, and a handler left on it would go on writing
    /// to destroyed labels.
    /// </summary>
    protected override void OnDestroyed() => _me.MyClanUpdated -= ShowMyId;

    private void ShowMyId() => (_myId.Text, _myClan.Active) = (_me.MyClan.Id, _me.MyClan.Exists);
}
