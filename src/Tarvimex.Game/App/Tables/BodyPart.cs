namespace Tarvimex.Game.App.Tables;

/// <summary>The slot that an item is worn in.</summary>
public enum BodyPart
{
    Head = 1,
    LeftHand,
    RightHand,
    TwoHanded,
    Legs,
}
