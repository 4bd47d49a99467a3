using Tarvimex.Game.App;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Game.Fight;

/// <summary>One team, standing between the screen's edge and the panels in the middle. The leader is in front.</summary>
internal sealed class TeamAvatars : Node
{
    private const float MiddleHalfWidth = 450;
    private const float FarthestX = 740;
    private const float GroundY = -350;
    private const float RoomAtFullSize = 480;

    private readonly Sapion[] _avatars;
    private readonly Node[] _clanEmblems;

    public TeamAvatars(TeamData team, PlayerInFight side)
    {
        Side = side;
        _avatars = [.. team.Players.Select((player, index) => Place(player, index, team.Players.Length))];
        _clanEmblems = team.Clan.Exists ? [.. _avatars.Select(avatar => PinEmblem(avatar, team.Clan.Emblem))] : [];
        Main.BringToFront();
        if (_avatars.Length is 2 or 3)
            Main.MoveNicknameUp();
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
        var edge = Stage.Current.CanvasSize.X / 2;
        Position = new Vector2(Direction * Math.Min(FarthestX, (MiddleHalfWidth + edge) / 2), GroundY);
        Scale = new Vector2(Math.Min(1, (edge - MiddleHalfWidth) / RoomAtFullSize));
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

    private Sapion Place(PlayerData player, int index, int count)
    {
        // The tutor is drawn for the right side already.
        var mirrored = Direction > 0 && player.Character != Character.Orsel;
        var avatar = Add(new Sapion { AssociatedId = player.Id });
        avatar.Standing(Anchor.Center, -Direction * OffsetOf(index, count), 0, count == 1 ? 0.82f : 0.58f, mirrored);
        avatar.SetSapion(player.Equipped, player.Character, isFightSession: true, mirrored);
        avatar.SetNickname(player.Name);
        avatar.SetOnlineStatus(player.Online);
        return avatar;
    }
}
