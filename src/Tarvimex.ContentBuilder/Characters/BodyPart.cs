namespace Tarvimex.ContentBuilder.Characters;

/// <summary>Where an item is worn. The numbers appear in the items table and in sprite names.</summary>
public enum BodyPart
{
    Head = 1,
    LeftHand = 2,
    RightHand = 3,
    TwoHanded = 4,
    Legs = 5,
}
