using nkast.Aether.Physics2D.Dynamics;
using Metres = nkast.Aether.Physics2D.Common.Vector2;

namespace Tarvimex.Game.Fight;

/// <summary>
/// The world that one tank's pieces fall in, in the tank's own coordinates: a floor, the roof that the cargo rides on,
/// and walls that keep the wreckage near. What flies over the one at the screen's edge is gone.
/// </summary>
internal sealed class TankPhysics : Behaviour
{
    public const float UnitsPerMetre = 100;

    private const float Gravity = 22;
    private const float FloorY = -36;
    private const float FrontX = -390;
    private const float BackX = 258;
    private const float WallHeight = 800;

    /// <summary>Between the walls, where the loose pieces come to rest.</summary>
    public static readonly Rect Floor = new(new Vector2(FrontX, FloorY), new Vector2(BackX - FrontX, 0));

    private readonly World _world = new(new Metres(0, -Gravity));
    private readonly List<TankPiece> _pieces = [];
    private readonly TankPiecesCollector _collector = new(new Rect(new Vector2(-5000, -1200), new Vector2(10_000, 700)));
    private readonly Body _roof;

    public TankPhysics(Rect roof)
    {
        AddFixed(new Rect(new Vector2(FrontX, FloorY - 100), new Vector2(BackX - FrontX, 100)));
        AddFixed(new Rect(new Vector2(FrontX - 10, FloorY), new Vector2(10, 2 * WallHeight)));
        AddFixed(new Rect(new Vector2(BackX, FloorY), new Vector2(10, WallHeight)));
        _roof = AddFixed(roof);

        // Cargo that has fallen off is tossed up again by later hits, and must not knock against the roof from below.
        _roof.OnCollision += (_, piece, _) => piece.Body.Position.Y > _roof.Position.Y;
    }

    public static Metres ToMetres(Vector2 units) => new(units.X / UnitsPerMetre, units.Y / UnitsPerMetre);

    public static Vector2 ToUnits(Metres metres) => new Vector2(metres.X, metres.Y) * UnitsPerMetre;

    public void Add(TankPiece piece, bool isLoose)
    {
        _world.Add(piece.Body);
        _pieces.Add(piece);
        piece.IsSimulated = isLoose;
    }

    /// <summary>What still rides on it falls to the floor.</summary>
    public void RemoveRoof() => _roof.Enabled = false;

    protected override void OnFrame()
    {
        if (!_pieces.Exists(static piece => piece.IsMoving))
            return;

        _world.Step(Time.Delta);
        foreach (var piece in _pieces)
        {
            piece.FollowBody();
            _collector.Collect(piece);
        }
    }

    private Body AddFixed(Rect place)
    {
        var size = ToMetres(place.Size);
        return _world.CreateRectangle(size.X, size.Y, density: 1, ToMetres(place.Center));
    }
}
