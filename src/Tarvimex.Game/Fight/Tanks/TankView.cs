/*
 * Builds a toy tank as a tree of nodes and works out the room it takes up. The constructor puts
 * the cabin, cannon, spring, crew and muzzle under Shifter so that they move together, while the
 * chassis and the pieces stay outside it. Each piece is also registered with Physics, as loose
 * cargo or as a fixed part. Seat fills the cabin later, and PaintGrey and Rock act on the finished
 * tree.
 */
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Fight;

/// <summary>A wind-up toy tank in its side's colour, facing left. The origin is on the ground under its middle.</summary>
internal sealed class TankView : Node
{
    public const float DeckY = 240;

    private const float CabinHeight = 284;
    /// <summary>
    /// Comes to 524. The cargo and the key are placed from it, so a change of CabinHeight carries
    /// them along.
    /// </summary>
    private const float RoofY = DeckY + CabinHeight;
    private const float SapionesGap = 80;
    private const float SapionesScale = 0.38f;
    private const float RockingSpeed = 2.2f;

    private static readonly Vector2 SapionesCenter = new(0, -26);

    private readonly string _livery;
    /// <summary>
    /// Has the same size and place as the cabin's inside, so the crew is cut off at its edges.
    /// Change both together.
    /// </summary>
    private readonly Node _sapionesMask = new Node { Clips = true }.Sized(420, 180).At(0, 169);
    private readonly Node[] _paintwork;

    public TankView(bool isLeftSide)
    {
        _livery = isLeftSide ? "" : "Blue";
        var chassis = new Image(Painted("tankChassis")).Sized(500, 272).At(0, 116);
        var cabin = new Image(Painted("tankCabin")).Sized(464, CabinHeight).At(0, CabinHeight / 2);
        var cannon = new Image(Painted("tankCannon")).Sized(264, 112).At(-128, CabinHeight + 54);
        var spring = new Image(Art.Get("tankSpring")).Sized(132, 92).At(0, -40);
        var inside = new Shape(Theme.Blue.Lighter(0.72f), radius: 36).Sized(420, 180).At(0, 169);
        // Children are drawn in this order: the crew has to come after the inside and before the
        // cabin, whose picture covers the edges of the opening.
        Shifter.Containing(spring, cannon, inside, _sapionesMask, cabin, Emblem.At(0, 44), Weapon.At(-245, CabinHeight + 66));
        var carried = TankShifter.Around([PlaceOf(spring), PlaceOf(cannon), PlaceOf(cabin)]);

        TankPiece[] cargo = Cargo(), wheels = Wheels(), plating = Plating();
        Holders = [new(wheels), new(plating)];
        // The order fixes each piece's index: cargo 0 and 1, wheels 2 and 3, plating 4 to 9. A
        // piece put in the middle would shift the later ones, and stored poses would land on the
        // wrong pieces.
        BodyPieces = [.. cargo, .. wheels, .. plating];
        // A strip 10 high whose upper edge is RoofY. The book, 26 high with its middle at RoofY +
        // 12, starts out resting on it with an overlap of 1.
        Physics = Attach(new TankPhysics(roof: new Rect(new Vector2(-140, RoofY - 10), new Vector2(300, 10))));
        foreach (var piece in BodyPieces)
            Physics.Add(piece, isLoose: cargo.Contains(piece));

        var pieces = new Node([.. Holders, .. cargo]);
        // The cabin and cannon are listed singly because Shifter also holds the crew, which must
        // not turn grey.
        _paintwork = [chassis, cabin, cannon, pieces];
        this.Containing(Shifter, chassis, pieces, BadCondition.At(0, DeckY), Impact.At(-200, 400));
        Node[] laid = [chassis, .. BodyPieces];
        var floor = TankPhysics.Floor;
        // The largest overhang of the pieces serves for all of them. It is taken off the floor's
        // minimum and added twice to its size, so an overhang of 30 widens a floor of 500 to 560.
        var overhang = new Vector2(BodyPieces.Max(piece => piece.Overhang));
        Reach = laid.Select(PlaceOf).Aggregate(carried, (all, part) => all.Including(part))
            .Including(new Rect(floor.Min - overhang, floor.Size + (2 * overhang)));
    }

    /// <summary>
    /// Where it draws once at rest, whatever it has come to: the cabin in each of its poses, the pieces in their places, and
    /// the floor between the walls, on which they come to rest once loose and turned any way.
    /// </summary>
    public Rect Reach { get; }

    /// <summary>Stored poses list the pieces in this order.</summary>
    public IReadOnlyList<TankPiece> BodyPieces { get; }

    public IReadOnlyList<TankPiecesHolder> Holders { get; }

    public TankPhysics Physics { get; }

    public TankShifter Shifter { get; } = new();

    public TankWeapon Weapon { get; } = new();

    public TankImpact Impact { get; } = new();

    public TankBadCondition BadCondition { get; } = new();

    public TankEmblem Emblem { get; } = new();

    /// <summary>
    /// Spaces the crew by IndexInTank around the middle seat: three members stand at -80, 0 and 80
    /// from SapionesCenter. The negative X scale mirrors each figure.
    /// </summary>
    public void Seat(IReadOnlyList<WorldSapion> crew)
    {
        // Sorted because the order of adding decides who is drawn over whom.
        foreach (var member in crew.OrderBy(member => member.IndexInTank))
        {
            member.Position = SapionesCenter + new Vector2(SapionesGap * (member.IndexInTank - (crew.Count / 2)), 0);
            member.Scale = new Vector2(-SapionesScale, SapionesScale);
            _sapionesMask.Add(member);
        }
    }

    /// <summary>The crew keeps its colours.</summary>
    public void PaintGrey(bool grey)
    {
        foreach (var part in _paintwork)
            part.Grey = grey;
    }

    /// <summary>Throws it backwards, to swing back into place.</summary>
    public void Rock(float distance)
    {
        StopAllRoutines();
        // Position is overwritten, not added to, so the tank must rest at its parent's origin;
        // move the parent to place it. Stopping the earlier routines keeps two rocks from both
        // setting it.
        Tween(RockingSpeed, t => Position = InWholePixels(Vector2.UnitX * distance * Swing(t)));

        // Two full sine waves that die away, zero at both ends so that the tank stops where it
        // began. At t = 1/8 the sine is 1 and the damping about 0.77, so a distance of 40 throws
        // it about 31.
        static float Swing(float t) => (1 - t) * (1 - t) * MathF.Sin(t * 4 * MathF.PI);
    }

    private static TankPiece[] Cargo() =>
    [
        new("book", Art.Get("tankBook"), new(92, 26), new(54, RoofY + 12)),
        new("duck", Art.Get("tankDuck"), new(84, 72), new(54, RoofY + 59)),
    ];

    private static TankPiece[] Wheels() =>
    [
        new("frontWheel", Art.Get("tankWheel"), new(82), new(-90, 58), isRound: true),
        new("rearWheel", Art.Get("tankWheel"), new(82), new(90, 58), isRound: true),
    ];

    private TankPiece[] Plating() =>
    [
        new("key", Art.Get("tankKey"), new(96, 92), new(156, RoofY + 44)),
        new("lowerPlate", Painted("tankPlate"), new(148, 68), new(10, 142)),
        new("lowerVent", Painted("tankVent"), new(148, 68), new(158, 142)),
        new("upperVent", Painted("tankVent"), new(148, 68), new(10, 210)),
        new("upperPlate", Painted("tankPlate"), new(148, 68), new(158, 210)),
        new("nose", Painted("tankNose"), new(168, 136), new(-148, 176)),
    ];

    /// <summary>
    /// The part's bounds in its parent's coordinates. Only the offset is applied, not rotation or
    /// scale.
    /// </summary>
    private static Rect PlaceOf(Node part) => part.Rect.Transformed(Matrix3x2.CreateTranslation(part.LocalPosition));

    private Sprite? Painted(string picture) => Art.Get(picture + _livery);
}
