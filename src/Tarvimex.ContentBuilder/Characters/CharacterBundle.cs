/*
 * Collects a character's sprites as named collages with frames in rig space, then turns them into
 * images and a JSON list of positions. Cut is the only way in: it adds the bare parts, then poses
 * for the tutor or fitted items for anyone else. The list is made from the collected sprites, so
 * everything has to be added before it is built. Frames and images come from the same entries and
 * therefore agree.
 */
using SkiaSharp;

namespace Tarvimex.ContentBuilder.Characters;

/// <summary>Cuts one figure into the sprites of its bundle, and lists where each lay in the full picture.</summary>
public sealed class CharacterBundle
{
    /// <summary>
    /// Stands beside the values of BodyPart, which start at 1, and gives the body the name
    /// "skill8-item0level0".
    /// </summary>
    private const int BodyNumber = 0;
    private const int Pavla = 14;
    /// <summary>
    /// Each look is both the state asked of the drawing and the end of the sprite's name, as in
    /// "eyes-eyes_open".
    /// </summary>
    private static readonly string[] EyeLooks = ["closed", "half-closed", "open", "turned"];
    private static readonly string[] MouthShapes = ["0", "a", "s", "y", "z"];

    private readonly Figure _figure;
    private readonly List<(string Name, Collage Collage, SKRectI Frame)> _sprites = [];

    private CharacterBundle(Figure figure) => _figure = figure;

    public static IEnumerable<ZipItem> Cut(Figure figure, IReadOnlyList<Item> shopItems)
    {
        var bundle = new CharacterBundle(figure);
        bundle.AddBareFigure();
        if (figure.Member.IsTutor)
            bundle.AddPoses();
        else
            bundle.AddItems([.. figure.Outfit, .. shopItems]);

        return [bundle.FrameList(), .. bundle._sprites.Select(sprite => sprite.Collage.ToSprite(sprite.Name, sprite.Frame))];
    }

    private void AddBareFigure()
    {
        Add(ItemRow.OwnSprite(BodyNumber, level: 0), _figure.Body);
        // Bare arms are cut one by one, so the two-handed part is left out; it is drawn only with
        // an item.
        foreach (var part in Enum.GetValues<BodyPart>().Where(part => part != BodyPart.TwoHanded))
            Add(ItemRow.OwnSprite((int)part, level: 0), Part(part, null));
        foreach (var look in EyeLooks)
            Add($"eyes-eyes_{look}", _figure.Eyes(look));
        foreach (var shape in _figure.Member.HasMouth ? MouthShapes : [])
            Add($"mouth-lips_{shape}", _figure.Mouth(shape));
    }

    private void AddPoses()
    {
        // Level 1 gives "skill8-item2level1" and "skill8-item3level1", the names a starting item
        // for those hands would have. The tutor gets no items here, so they do not collide.
        foreach (var hand in (BodyPart[])[BodyPart.LeftHand, BodyPart.RightHand])
            Add(ItemRow.OwnSprite((int)hand, level: 1), _figure.Pose(hand));
    }

    private void AddItems(IEnumerable<Item> items)
    {
        foreach (var (row, art) in items)
        {
            var worn = Part(row.BodyPart, art);
            var isPinned = _figure.Member.Number == Pavla && row is { Skill: 5, BodyPart: BodyPart.LeftHand, Level: > 1 };
            Add(row.SpriteName, worn, isPinned ? CentredOnPinnedHand(worn.Bounds) : null);
            if (!row.HasMirror)
                continue;

            // The mirror art gets the same fit as the part, or it would not line up with the item
            // beneath.
            var mirror = art.Mirror.Fitted(_figure.Fit(row.BodyPart));
            // A copy holds the whole item with the mirror art on top and keeps the item's frame,
            // so one can replace the other in place. Otherwise the mirror art stands alone in its
            // own frame.
            if (row.MirrorIsCopy)
                Add($"{row.SpriteName}-copy", Collage.Of(worn, mirror), worn.Bounds);
            else
                Add($"{row.SpriteName}-mirror", mirror);
        }
    }

    // The shadow goes with the legs, the one part that does not breathe.
    private Collage Part(BodyPart part, ItemArt? item) =>
        Collage.Of(part == BodyPart.Legs ? _figure.Shadow : Collage.Empty, _figure.Part(part, item));

    /// <summary>
    /// The avatar ignores these frames and centres the sprite on (556.5, 541.09) from the canvas's bottom left, so the frame is
    /// padded until that is its centre anyway, allowing for the two units by which every left hand is moved.
    /// </summary>
    private static SKRectI CentredOnPinnedHand(SKRectI bounds)
    {
        var centre = new SKPoint(Rig.Canvas.Left + 558.5f, Rig.Canvas.Bottom - 541);
        // Joining the bounds with their reflection through a point centres them on it. Measured
        // from the canvas's left, 500 to 600 reflects about 558.5 to 517 to 617, and the union,
        // 500 to 617, has its middle at 558.5.
        var reflected = SKMatrix.CreateScale(-1, -1, centre.X, centre.Y).MapRect(bounds);
        return SKRectI.Union(bounds, SKRectI.Round(reflected));
    }

    private void Add(string name, Collage collage, SKRectI? frame = null)
    {
        // Checked before the frame is taken, because the bounds of a collage without layers cannot
        // be computed.
        if (collage.IsEmpty)
            throw new ContentException(_figure.Member.File, name, "draws nothing, so it has no frame");
        _sprites.Add((name, collage, frame ?? collage.Bounds));
    }

    private ZipItem FrameList()
    {
        var frames = _sprites.Select(sprite => new
        {
            filename = sprite.Name,
            spriteSourceSize = new
            {
                x = sprite.Frame.Left - Rig.Canvas.Left,
                y = sprite.Frame.Top - Rig.Canvas.Top,
                w = sprite.Frame.Width,
                h = sprite.Frame.Height,
            },
            sourceSize = new { w = Rig.Canvas.Width, h = Rig.Canvas.Height },
        });
        return new ZipItem($"char{_figure.Member.Number}Pos.json", Outputs.ToJson(new { frames }));
    }
}
