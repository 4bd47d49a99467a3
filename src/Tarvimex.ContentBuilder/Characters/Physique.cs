using SkiaSharp;

namespace Tarvimex.ContentBuilder.Characters;

/// <summary>How one character's build differs from the rig's. The same fits carry its own parts and whatever it wears.</summary>
public sealed record Physique(float Girth, float LegLength, float TorsoLength, float HeadWidth, float HeadHeight)
{
    public SKMatrix Legs => SKMatrix.CreateScale(Girth, LegLength);

    public SKMatrix Torso => Pinned(new SKPoint(0, Rig.HipY), Legs, Girth, TorsoLength);

    public SKMatrix Head => Pinned(new SKPoint(0, Rig.ChinY), Torso, HeadWidth, HeadHeight);

    public SKMatrix LeftArm => Pinned(new SKPoint(Rig.ShoulderX, Rig.ShoulderY), Torso, ArmSize, ArmSize);

    public SKMatrix RightArm => Pinned(new SKPoint(-Rig.ShoulderX, Rig.ShoulderY), Torso, ArmSize, ArmSize);

    /// <summary>Scaled evenly by the girth, so that the arms meet both shoulders and a round item stays round.</summary>
    public SKMatrix BothArms => Pinned(new SKPoint(0, Rig.ShoulderY), Torso, Girth, Girth);

    private float ArmSize => (1 + Girth) / 2;

    public static Physique Of(Drawing drawing)
    {
        return new Physique(Ratio("girth"), Ratio("legs"), Ratio("torso"), Ratio("head-width"), Ratio("head-height"));

        float Ratio(string name) => drawing.Number(drawing.Root, $"data-{name}", 1);
    }

    /// <summary>Scales about a joint, and puts the joint where the part that carries it has moved it.</summary>
    private static SKMatrix Pinned(SKPoint joint, SKMatrix carrier, float scaleX, float scaleY)
    {
        var moved = carrier.MapPoint(joint);
        return SKMatrix.CreateScaleTranslation(scaleX, scaleY, moved.X - joint.X * scaleX, moved.Y - joint.Y * scaleY);
    }
}
