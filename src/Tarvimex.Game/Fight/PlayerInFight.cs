namespace Tarvimex.Game.Fight;

/// <summary>The side of the screen that something belongs to. The own team is always on the left.</summary>
public enum PlayerInFight
{
    LeftPlayer,
    RightPlayer,
}
