/*
 * Paints the pieces of a character's drawing on demand and fits each to the matching part of its
 * physique. Part combines a limb, a hand and perhaps an item into one collage; the other members
 * give the pieces that items do not change. All of them take their unfitted layers from one cache,
 * so a piece worn with many items is parsed once.
 */
using SkiaSharp;

namespace Tarvimex.ContentBuilder.Characters;

/// <summary>One character's parts, fitted to its build, bare or with an item on. For one thread at a time.</summary>
public sealed class Figure
{
    private readonly Drawing _drawing;
    /// <summary>
    /// Keyed by state too, as the same id paints differently in each. It is filled without a lock,
    /// hence the limit to one thread.
    /// </summary>
    private readonly Dictionary<(string Id, string? State), Collage> _layers = [];

    public Figure(CastMember member, Drawing drawing)
    {
        _drawing = drawing;
        Member = member;
        Physique = Physique.Of(drawing);
        // Starting items are painted through the character's own drawing, and so with its palette.
        Outfit = [.. member.Outfit(drawing.Root).Select(piece => new Item(piece.Row, new ItemArt(drawing, piece.Art)))];
    }

    public CastMember Member { get; }

    public Physique Physique { get; }

    public IReadOnlyList<Item> Outfit { get; }

    public SKColor Backdrop => _drawing.Palette.Color("backdrop");

    /// <summary>Long hair hangs behind the shoulders, so it is part of the body although it is fitted like the head.</summary>
    public Collage Body => Collage.Of(
        Layer("back").Fitted(Physique.Torso), Layer("long-hair").Fitted(Physique.Head), Layer("body").Fitted(Physique.Torso));

    public Collage Shadow => Layer("shadow").Fitted(Physique.Legs);

    public Collage Eyes(string look) => Layer("eyes", look).Fitted(Physique.Head);

    public Collage Mouth(string shape) => Layer("mouth", shape).Fitted(Physique.Head);

    public Collage Pose(BodyPart hand) => Layer($"pose-{hand}").Fitted(Fit(hand));

    public Collage Part(BodyPart part, ItemArt? item = null)
    {
        var (limb, hand) = part switch
        {
            BodyPart.Head => ("head", null),
            BodyPart.LeftHand => ("arm-left", "hand-left"),
            BodyPart.RightHand => ("arm-right", "hand-right"),
            BodyPart.TwoHanded => ("arms-both", "hands-both"),
            _ => ("legs", null),
        };

        // A bare part counts as uncovered, since a null item does not match the pattern.
        var under = Layer(limb, item is { Covers: true } ? "covered" : "uncovered");
        var grip = hand is null ? Collage.Empty : Layer(hand, item is null ? "empty" : "holding");
        // From back to front, the hand comes after the item's main art and before its front art,
        // so the fingers close over what they hold.
        var layers = item is null ? Collage.Of(under, grip) : Collage.Of(item.Behind, under, item.Main, grip, item.Front);
        // The fit is applied to the whole pile at once, so the item follows the same build as the
        // limb.
        return layers.Fitted(Fit(part));
    }

    public SKMatrix Fit(BodyPart part) => part switch
    {
        BodyPart.Head => Physique.Head,
        BodyPart.LeftHand => Physique.LeftArm,
        BodyPart.RightHand => Physique.RightArm,
        BodyPart.TwoHanded => Physique.BothArms,
        _ => Physique.Legs,
    };

    /// <summary>
    /// Returns the layer before any fit, since the cached one is shared by several parts.
    /// </summary>
    private Collage Layer(string id, string? state = null)
    {
        if (!_layers.TryGetValue((id, state), out var layer))
            _layers[(id, state)] = layer = _drawing.Paint(id, state);
        return layer;
    }
}
