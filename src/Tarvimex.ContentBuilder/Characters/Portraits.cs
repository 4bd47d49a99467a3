/*
 * Layers a character's body, outfit art and face into collages and renders them as two sprites.
 * The card takes the whole outfit and refuses one that leaves its fixed area; the icon takes only
 * body and head, clipped to a disc that follows the head. Both share one head collage, so a change
 * to it shows in each.
 */
using SkiaSharp;

namespace Tarvimex.ContentBuilder.Characters;

/// <summary>The still pictures of a character in its starting outfit.</summary>
public static class Portraits
{
    private const int IconSize = 192;
    private const float CardScale = 0.7f;
    private const float FaceRadius = 204;
    private static readonly SKRect CardArea = SKRect.Create(-360, -810, 720, 840);
    private static readonly SKPoint FaceCentre = new(0, -468);

    /// <summary>The whole figure on a clear ground, with the feet in the same place on every card.</summary>
    public static ZipItem Card(Figure figure)
    {
        var dressed = Dressed(figure);
        if (!CardArea.Contains(dressed.Bounds))
            throw new ContentException(figure.Member.File, "outfit", "sticks out of the character's card");
        return dressed.ToSprite($"char{figure.Member.Number}", CardArea, CardScale);
    }

    /// <summary>Head and shoulders on a disc.</summary>
    public static ZipItem Icon(Figure figure)
    {
        var centre = figure.Physique.Head.MapPoint(FaceCentre);
        // The scale below shrinks as the disc grows, so the icon keeps its size: a HeadHeight of 1
        // gives a disc 408 units wide scaled by 192 / 408, and 1.5 gives 612 scaled by 192 / 612.
        var radius = FaceRadius * figure.Physique.HeadHeight;
        var disc = new SKRect(centre.X - radius, centre.Y - radius, centre.X + radius, centre.Y + radius);
        var bust = Collage.Of(figure.Body, Head(figure));

        return Collage.ToSprite($"Icon{figure.Member.Name}", disc, IconSize / disc.Width, canvas =>
        {
            using var outline = new SKRoundRect(disc, radius);
            canvas.ClipRoundRect(outline, antialias: true);
            canvas.DrawColor(figure.Backdrop);
            bust.Draw(canvas);
        });
    }

    private static Collage Dressed(Figure figure)
    {
        var legs = Worn(figure, BodyPart.Legs);
        var trunk = figure.Member.WearsSkirt ? Collage.Of(legs, figure.Body) : Collage.Of(figure.Body, legs);
        // A two-handed item replaces both hand pieces and follows the head, which otherwise comes
        // between the right hand and the left.
        return figure.Outfit.Any(item => item.Row.BodyPart == BodyPart.TwoHanded)
            ? Collage.Of(trunk, Head(figure), Worn(figure, BodyPart.TwoHanded))
            : Collage.Of(trunk, Worn(figure, BodyPart.RightHand), Head(figure), Worn(figure, BodyPart.LeftHand));
    }

    private static Collage Head(Figure figure) => Collage.Of(
        Worn(figure, BodyPart.Head), figure.Eyes("open"), figure.Member.HasMouth ? figure.Mouth("0") : Collage.Empty);

    /// <summary>
    /// The first outfit item for the part wins; without one, the figure is asked for the part with
    /// null art.
    /// </summary>
    private static Collage Worn(Figure figure, BodyPart part) =>
        figure.Part(part, figure.Outfit.FirstOrDefault(item => item.Row.BodyPart == part)?.Art);
}
