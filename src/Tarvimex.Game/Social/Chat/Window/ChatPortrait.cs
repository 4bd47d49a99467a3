/*
 * Turns a post's character number into a pressable portrait of 88 by 88, and leaves the action of
 * a press to its user.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Social.Chat;

/// <summary>The face beside a post.</summary>
public sealed class ChatPortrait : PressButton
{
    private const float Diameter = 88;

    public ChatPortrait(int character)
        : base(new CharacterPortrait(Diameter) { Character = (Character)character }) => Size = new Vector2(Diameter);
}
