/*
 * Lays out one side of a fight's row, mirrored by a sign so that the same offsets serve left and
 * right. Both public fill methods go through Show, which sets the texts, rebuilds the faces and
 * picks the flag or the clan emblem. The faces are laid out first, because the width they take
 * decides how far the texts are indented. A side can be filled repeatedly, since old faces and
 * clan listeners are dropped each time.
 */
using Tarvimex.Game.Competition.Cups;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Social.Clans;
using Tarvimex.Game.Social.Clans.Windows;
using Tarvimex.Game.Social.Players;
using Tarvimex.Game.Social.Profiles;

namespace Tarvimex.Game.Competition.BattleLog;

/// <summary>Half of a fight's row. From the outer edge: the faces, then the flag or emblem and name over level and cups.</summary>
internal sealed class FightSideView : Shape
{
    private const float Edge = 16;
    private const float Portrait = 88;
    private const float CharsDistance = 56;
    private const float LongestTeam = 156;
    private const float ClearOfMiddle = 64;
    private const float BadgeWidth = 48;
    private const float NameY = 24;

    private readonly bool _isLeft;
    private readonly Node _chars = Ui.Layer();
    private readonly Node _texts = Ui.Layer();
    private readonly FlagView _flag = new(BadgeWidth);
    private readonly ClanEmblemController _clanEmblem = new(BadgeWidth);
    private readonly PressButton _clanButton;
    private readonly Label _name = Ui.Label().Cut();
    private readonly Image _book = new Image().Sized(36);
    private readonly Label _level = Ui.Label(size: Theme.SmallFont).Fitted();
    private readonly CupView _cupView = new() { Scale = new Vector2(0.4f) };
    private readonly Label _cups = Ui.Label(size: Theme.SmallFont).Fitted();

    public FightSideView(bool isLeft)
        : base(Color.Clear)
    {
        _isLeft = isLeft;
        _clanButton = new PressButton(_clanEmblem).Named("clanEmblem").Sized(BadgeWidth);
        _name.Aligned(Outer).AlongTop(48, below: 14);
        Indent(_name, BadgeWidth + 10, 0);
        var figures = Ui.Row(4, _book, _level, new Node(_cupView).Sized(48), _cups).Fitted().At(Outer, 0, -28);
        _texts.Containing(_flag.At(Outer, 0, NameY), _clanButton.At(Outer, 0, NameY), _name, figures);
        Details = Add(Ui.Layer(_chars, _texts));

        var corner = new Vector2(isLeft ? 0 : 0.5f, 0);
        // The left side spans 0 to 0.5 of the row's width and the right side 0.5 to 1.
        this.Spanning(corner, corner + new Vector2(0.5f, 1), Anchor.Center);
    }

    /// <summary>All but the coloured panel.</summary>
    public Node Details { get; }

    private Vector2 Outer => _isLeft ? Anchor.Left : Anchor.Right;

    private int Inwards => _isLeft ? 1 : -1;

    public void ShowPlayer(FightViewerSide side, FightViewerPlayer player) => Show(side, [player], clan: null);

    public void AddGroupContent(FightViewerSide side, FightViewerPlayer[] players, ClanData? clan)
    {
        Show(side, players, clan);
        // Added after Show, which destroys all that _chars held, an earlier leader mark included.
        // An empty team gets no mark.
        if (players.Length > 0)
            _chars.Add(Ui.Icon("teamLeader", 40).CenteredAt(Outer, Inwards * (Edge + 14), 40)).Rotation = Inwards * 30;
    }

    private static void ShowPlayerProfile(string playerId) => PlayerInfoController.Load(playerId);

    private static void ShowClanProfile(string clanId) => ClanInfoWindow.OpenEmpty()?.SetClanInfo(clanId);

    private void Show(FightViewerSide side, FightViewerPlayer[] players, ClanData? clan)
    {
        (_name.Text, _level.Text, _cups.Text) = (side.Name, $"{side.Level}", $"{side.Cups}");
        _book.Sprite = Art.Get(side.Reborn ? "bookReborn" : "book");
        _cupView.Init(side.League);
        ShowFaces(players);

        (_flag.Code, _flag.Active, _clanButton.Active) = (side.Flag, clan is null, clan is not null);
        // The button outlives the fight it shows. Without this, a tap would also open the clans of
        // earlier fights.
        _clanButton.RemoveAllListeners();
        if (clan is null)
            return;

        _clanEmblem.SetEmblem(clan.Emblem);
        _clanButton.Clicked += () => ShowClanProfile(clan.Id);
    }

    // A large team closes ranks, to leave room for its name.
    private void ShowFaces(FightViewerPlayer[] players)
    {
        var followers = Math.Max(0, players.Length - 1);
        // Two or three players stand 56 apart; with four, 156 / 3 brings them to 52. For a lone
        // player the float division gives infinity, so the minimum is still 56.
        var step = Math.Min(CharsDistance, LongestTeam / followers);
        _chars.DestroyChildren();
        // Runs from last to first, so that the first player's face is added last and lies over the
        // others.
        for (var index = players.Length - 1; index >= 0; index--)
        {
            var player = players[index];
            var portrait = new CharacterPortrait(Portrait - 8) { Character = player.Character };
            var face = _chars.Add(new PressButton(Ui.Pill(Theme.Paper).Stretched(), portrait).Named("portrait").Sized(Portrait));
            face.At(Outer, Inwards * (Edge + (step * index)), 0).Clicked += () => ShowPlayerProfile(player.PlayerId);
        }

        // One face takes 16 + 88 + 0 + 14 = 118 from the outer edge, two take 174. The inner 64
        // keeps the texts clear of the box between the sides.
        Indent(_texts, Edge + Portrait + (step * followers) + 14, ClearOfMiddle);
    }

    private void Indent(Node band, float outer, float inner)
    {
        // For a band stretched across its parent: with outer 118 and inner 64 it becomes 182
        // narrower, and its centre moves 27 inwards, which leaves exactly those two margins.
        band.SizeDelta = band.SizeDelta with { X = -(outer + inner) };
        band.X = Inwards * (outer - inner) / 2;
    }
}
