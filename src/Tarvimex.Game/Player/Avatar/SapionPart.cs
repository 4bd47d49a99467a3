namespace Tarvimex.Game.Player.Avatar;

/// <summary>
/// One picture of an avatar. Its place at rest and the breathing's lift are kept apart, so a change of sprite in
/// mid-breath makes no jump.
/// </summary>
public sealed class SapionPart : Image
{
    public SapionPart() => (AnchorMin, AnchorMax, Fit) = (Anchor.BottomLeft, Anchor.BottomLeft, ImageFit.Stretch);

    /// <summary>Added to the centre that each frame gives.</summary>
    public Vector2 Nudge { get; init; }

    /// <summary>Added to the height that each frame gives.</summary>
    public float ExtraHeight { get; init; }

    /// <summary>Its centre, from the canvas's bottom-left corner.</summary>
    public Vector2 Rest
    {
        get;
        set => (field, Position) = (value, value + Lift);
    }

    public Vector2 Lift
    {
        get;
        set => (field, Position) = (value, Rest + value);
    }

    public void Show(Cutout cutout)
    {
        var place = cutout.Frame.On(Sapion.CanvasSize);
        (Sprite, Size, Rest) = (cutout.Sprite, place.Size + new Vector2(0, ExtraHeight), place.Center + Nudge);
    }

    /// <summary>Lays a picture over this one, to move with it.</summary>
    public void Overlay(Cutout cutout)
    {
        var place = cutout.Frame.On(Sapion.CanvasSize);
        Add(new Image(cutout.Sprite) { Fit = ImageFit.Stretch, Size = place.Size, Position = place.Center + Nudge - Rest });
    }
}
