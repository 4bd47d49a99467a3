using Tarvimex.Game.App;

namespace Tarvimex.Game.Player.Avatar;

/// <summary>A character's face on a disc, as lists show it.</summary>
public sealed class CharacterPortrait : Image
{
    public CharacterPortrait(float diameter = 84) => Size = new Vector2(diameter);

    /// <summary>A number that is no character shows nothing.</summary>
    public Character Character
    {
        get;
        set
        {
            field = value;
            Sprite = value != Character.Undefined && Enum.IsDefined(value) ? SapionesInfo.GetSapionIcon(value) : null;
        }
    } = Character.Undefined;
}
