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

public static class BodyPartExtensions
{
    /// <summary>Whether items for the two parts take each other's place.</summary>
    public static bool IsCompatible(this BodyPart part, BodyPart other) => (part, other) switch
    {
        (BodyPart.TwoHanded, BodyPart.LeftHand or BodyPart.RightHand) => true,
        (BodyPart.LeftHand or BodyPart.RightHand, BodyPart.TwoHanded) => true,
        _ => part == other,
    };
}
