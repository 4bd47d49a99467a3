using Tarvimex.Game.App;
using Tarvimex.Game.Competition.Daily;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Rounds;
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Game.Fight;

/// <summary>One team, standing between the screen's edge and the panels in the middle. The leader is in front.</summary>
internal sealed class TeamAvatars : Node
{
    /// <summary>The cards and keys in the middle, and the room that a hand, with what it holds, swings past where it rests.</summary>
    private const float MiddleHalfWidth = (QuestionController.CardWidth / 2) + HandSwing;
    private const float HandSwing = 20;
    private const float FarthestX = 740;
    private const float GroundY = -350;
    private const float RoomAtFullSize = 480;
    private const float EdgeGap = 8;

    /// <summary>Between the ring at the feet and the books below them, and between the heads and what hangs from the top.</summary>
    private const float FeetGap = 12;
    private const float HeadGap = 12;

    /// <summary>Keeps the names under the taunts, which start just above the heads.</summary>
    private const float NicknameDrop = 55;

    /// <summary>Open the gap between the leader's raised name and its neighbours', which may reach under it.</summary>
    private const float LeaderNicknameLift = 25;

    private const float NeighbourNicknameDrop = 10;

    /// <summary>Names keep the size that they have on a 16:9 screen where the figures shrink, and a dark rim on the shelves.</summary>
    private const float NicknameFont = 30;
    private const float NicknameRim = 9;

    /// <summary>Between two names on one line, which are cut rather than run into each other.</summary>
    private const float NicknameGap = 12;

    private readonly Sapion[] _avatars;
    private readonly Node[] _clanEmblems;
    private readonly (float Inward, float Outward) _reach;
    private readonly float _height;
    private readonly float _drop;
    private readonly float _nicknameWidth;
    private float? _leaderLift;

    public TeamAvatars(TeamData team, PlayerInFight side)
    {
        Side = side;
        _avatars = [.. team.Players.Select((player, index) => Place(player, index, team.Players.Length))];
        _clanEmblems = team.Clan.Exists ? [.. _avatars.Select(avatar => PinEmblem(avatar, team.Clan.Emblem))] : [];
        _reach = Reach();
        _height = Rise();
        _drop = TurnRing.Below * _avatars.Max(avatar => avatar.Scale.Y);
        _nicknameWidth = Main.Nickname.Width;
        Main.BringToFront();
        if (_avatars.Length is 2 or 3)
            SpreadNicknames();

        // A team stands as one group, each in front of the next, with the names on their shelf over the heads.
        foreach (var avatar in _avatars.Where(_ => _avatars.Length > 1))
            avatar.LiesOver = avatar.Nickname.LiesOver = true;
    }

    public PlayerInFight Side { get; }

    public Sapion Main => _avatars[0];

    private int Direction => Side == PlayerInFight.LeftPlayer ? -1 : 1;

    public Sapion? AvatarOf(string playerId) => Array.Find(_avatars, avatar => avatar.AssociatedId == playerId);

    /// <summary>Shows or hides who they are: their clan's emblem, and perhaps their names.</summary>
    public void Introduce(bool shown, bool withNicknames)
    {
        foreach (var emblem in _clanEmblems)
            emblem.Active = shown;
        foreach (var avatar in _avatars)
        {
            if (shown && withNicknames)
                avatar.ShowNickname();
            else
                avatar.HideNickname();
        }
    }

    protected override void Arrange()
    {
        var canvas = Stage.Current.CanvasSize;
        var edge = canvas.X / 2;
        var room = edge - MiddleHalfWidth;

        // On a low screen the figures stand up off the books in the bottom corners, and keep under the panels in the top ones.
        // The ring of the side's turn reaches below the feet; the daily round's plates hang below the panels.
        var ceiling = (canvas.Y / 2) - Math.Max(Theme.Margin + PlayerProgress.PanelHeight, RoundText.Reach) - HeadGap;

        // Nothing that a figure holds reaches in behind the cards, where it would be cut off under an answer.
        var scale = Math.Min(Math.Min(1, room / RoomAtFullSize), (room - EdgeGap) / (_reach.Inward + _reach.Outward));
        var ground = Math.Max(GroundY, (-canvas.Y / 2) + Theme.Margin + BookButton.Side + FeetGap + (_drop * scale));
        scale = Math.Min(scale, (ceiling - ground) / _height);
        // They stand at their usual place where that leaves room to both sides, else as far in as their inward reach lets
        // them and as far out as their outward reach does; the scale above leaves room for both.
        var usualX = Math.Min(FarthestX, (MiddleHalfWidth + edge) / 2);
        var innermost = MiddleHalfWidth + (_reach.Inward * scale);
        var x = Math.Max(innermost, Math.Min(usualX, edge - EdgeGap - (_reach.Outward * scale)));
        Position = new Vector2(Direction * x, ground);
        Scale = new Vector2(scale);

        // Names stay legible where the figures shrink. Until introduced, each stands on its figure, mirrored with it.
        foreach (var avatar in _avatars)
        {
            if (avatar.Nickname.Parent == this)
                avatar.Nickname.Scale = new Vector2(Math.Max(avatar.Scale.Y, NicknameFont / avatar.Nickname.FontSize / scale));
        }

        LiftLeadersName(scale);
        foreach (var avatar in _avatars)
        {
            if (avatar.Nickname.Parent == this)
                avatar.Nickname.Width = NicknameRoom(avatar, scale) / avatar.Nickname.Scale.X;
        }
    }

    // Two names on one line share the room between their figures: one may take what the other leaves, and two long ones
    // are cut at the middle.
    private float NicknameRoom(Sapion avatar, float scale)
    {
        var name = avatar.Nickname;
        var room = _nicknameWidth * name.Scale.X;
        foreach (var other in _avatars)
        {
            if (other == avatar || other.Nickname.Parent != this || Math.Abs(other.Nickname.Y - name.Y) >= 1)
                continue;

            var between = Math.Abs(other.X - avatar.X) - (NicknameGap / scale);
            var taken = Math.Min(other.Nickname.PreferredWidth * other.Nickname.Scale.X, between);
            room = Math.Min(room, Math.Max(between, (2 * between) - taken));
        }

        return room;
    }

    // The leader's name stands a line above its neighbours', as far as the figures' scale lifts it and at least a line's height.
    private void LiftLeadersName(float scale)
    {
        var (name, neighbour) = (Main.Nickname, _avatars[^1].Nickname);
        if (_avatars.Length is not (2 or 3) || name.Parent != this || neighbour.Parent != this)
            return;

        _leaderLift ??= name.Y - neighbour.Y;
        var line = (name.LineHeight * name.Scale.Y) + (NicknameGap / scale);
        name.Y = neighbour.Y + Math.Max(_leaderLift.Value, line);
    }

    private void SpreadNicknames()
    {
        Main.MoveNicknameUp();
        foreach (var avatar in _avatars)
            avatar.Nickname.Y += avatar == Main ? LeaderNicknameLift : -NeighbourNicknameDrop;
    }

    private static Node PinEmblem(Sapion avatar, ClanEmblemData data)
    {
        var emblem = avatar.Add(new ClanEmblemController(120).CenteredAt(Anchor.Bottom, 0, 210).Hidden());
        emblem.Scale = new Vector2(Math.Sign(avatar.Scale.X), 1);
        emblem.SetEmblem(data);
        return emblem;
    }

    /// <summary>Towards the middle of the screen.</summary>
    private static float OffsetOf(int index, int count) => (count, index) switch
    {
        (2, 0) or (_, 3) => 75,
        (2, 1) or (_, 4) => -75,
        (_, 1) => 150,
        (_, 2) => -150,
        _ => 0,
    };

    /// <summary>How far the figures, with all that they hold, reach to either side.</summary>
    private (float Inward, float Outward) Reach()
    {
        float[] edges =
        [
            .. from avatar in _avatars
               from part in avatar.Figure.Parts
               where part is { Active: true, Sprite: not null }
               from x in new[] { part.Rest.X - (part.Width / 2), part.Rest.X + (part.Width / 2) }
               select Direction * (avatar.X + (avatar.Scale.X * (x - (avatar.Width / 2)))),
        ];
        return (-edges.Min(), edges.Max());
    }

    /// <summary>How far the tallest figure, with what it wears, rises above the feet.</summary>
    private float Rise() =>
        (from avatar in _avatars
         from part in avatar.Figure.Parts
         where part is { Active: true, Sprite: not null }
         select avatar.Scale.Y * (part.Rest.Y + (part.Height / 2) - (avatar.Pivot.Y * avatar.Height))).Max();

    private Sapion Place(PlayerData player, int index, int count)
    {
        // The tutor is drawn for the right side already.
        var mirrored = Direction > 0 && player.Character != Character.Orsel;
        var avatar = Add(new Sapion { AssociatedId = player.Id });
        avatar.Standing(Anchor.Center, -Direction * OffsetOf(index, count), 0, count == 1 ? 0.82f : 0.58f, mirrored);
        avatar.SetSapion(player.Equipped, player.Character, isFightSession: true, mirrored);
        avatar.SetNickname(player.Name);
        avatar.Nickname.Y -= NicknameDrop;
        (avatar.Nickname.OutlineWidth, avatar.Nickname.MinFontSize) = (NicknameRim, avatar.Nickname.FontSize);
        avatar.SetOnlineStatus(player.Online);
        return avatar;
    }
}
