using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Social.Clans;

namespace Tarvimex.Game.Fight;

/// <summary>A team's tank. It comes apart stage by stage as the health falls, and is never put together again.</summary>
public sealed class Tank : Node
{
    private const float DentedBelow = 0.75f;
    private const float SplitBelow = 0.5f;
    private const float TiltedBelow = 0.25f;
    private const float Unharmed = 0.99f;
    private const float UnnoticedLoss = 0.01f;

    private const float DamageForce = 230;
    private const float DamageForceKoef = 3;
    private const float ShotKickbackForce = 110;
    private const float RockPerForce = 0.06f;

    private static readonly float[] HpSteps = [DentedBelow, SplitBelow, TiltedBelow, 0];
    private static readonly Vector2 ShotKickbackDirection = new(0.2f, 1);

    private readonly TankStateHolder _heldStates = TankStateHolder.Current;
    private readonly bool _isLeftSide;
    private readonly TankView _view;
    private TankState _tankState = new();
    private float _currentHp;
    private bool _wasHitOffScreen;

    public Tank(bool isLeftSide)
    {
        _isLeftSide = isLeftSide;
        _view = Add(new TankView(isLeftSide));
        Scale = _view.Emblem.Scale = new Vector2(isLeftSide ? -1 : 1, 1);
    }

    /// <summary>As it stands at this moment.</summary>
    public TankState State => _tankState with
    {
        PiecesPositions = [.. _view.BodyPieces.Select(piece => new Vector3(piece.Position, 0))],
        PiecesRotations = [.. _view.BodyPieces.Select(piece => new Vector3(0, 0, piece.Rotation))],
    };

    /// <inheritdoc cref="TankView.Reach"/>
    public Rect Reach => _view.Reach;

    /// <summary>Call it once the tank is on screen.</summary>
    /// <param name="startHp">From 0 to 1, like every health here.</param>
    public void SetUpTank(IReadOnlyList<WorldSapion> sapiones, ClanEmblemData? emblem, float startHp)
    {
        _view.Seat(sapiones);
        _view.Emblem.SetEmblem(emblem);
        SetHealth(startHp);
        if (startHp < Unharmed)
            LoadLastState(startHp);

        // No later hit will come to finish a tank that was beaten on the map.
        if (startHp <= 0)
            BreakUp();
    }

    public void SetOnlineState(int online, int total) => _view.PaintGrey(online < total);

    /// <summary>Without a hit: the team was healed.</summary>
    public void SetHealth(float hpPercentage) =>
        (_currentHp, _tankState) = (hpPercentage, _tankState with { HpPercentage = hpPercentage });

    public void TakeDamage(float newHpPercentage, float delayInSeconds) => After(delayInSeconds, () => Hit(newHpPercentage));

    public void MakeShotWithDelay(float delayInSeconds) => After(delayInSeconds, MakeShot);

    public void MakeShot()
    {
        MusicManager.Instance.TankShot();
        _view.Weapon.FireUp();
        _view.Rock(DamageForce * RockPerForce);
        foreach (var piece in _view.BodyPieces)
            piece.Move(ShotKickbackForce, ShotKickbackDirection);
    }

    /// <summary>Whether its team lost health while it was off the screen, which the other tank then shoots for.</summary>
    public bool WasHitOffScreen => _wasHitOffScreen;

    protected override void OnDestroyed()
    {
        if (_isLeftSide)
            _heldStates.LeftTankState = State;
        else
            _heldStates.RightTankState = State;
    }

    private void LoadLastState(float startHp)
    {
        var held = _isLeftSide ? _heldStates.LeftTankState : _heldStates.RightTankState;
        if ((held ?? PresetFor(startHp)) is not { } state)
            return;

        Apply(state);
        (_tankState, _currentHp) = (state, state.HpPercentage);

        // Whatever the team lost while the tank was off the screen, in however many hits, lands as one, and breaks the tank
        // as far as its health now says; a gain only sets the health, as a heal on screen would.
        _wasHitOffScreen = held?.HpPercentage > startHp + UnnoticedLoss;
        if (_wasHitOffScreen)
        {
            Hit(startHp);
            return;
        }

        SetHealth(startHp);
        BreakUp();
    }

    private void Hit(float newHpPercentage)
    {
        var crossesStep = HpSteps.Any(step => _currentHp > step && newHpPercentage <= step);
        SetHealth(newHpPercentage);
        BreakUp();
        Shake(crossesStep ? DamageForce * DamageForceKoef : DamageForce);
    }

    private TankState? PresetFor(float hp) => hp >= DentedBelow
        ? null
        : TankStateSerializer.DeserializeStates(_view.BodyPieces.Count)?[hp < TiltedBelow ? 2 : hp < SplitBelow ? 1 : 0];

    private void Apply(TankState state)
    {
        foreach (var (piece, position, rotation) in _view.BodyPieces.Zip(state.PiecesPositions, state.PiecesRotations))
            piece.Place(position.AsVector2(), rotation.Z);
        if (state.IsSplit)
            Split();
        if (state.IsShiftedToMiddle)
            _view.Shifter.InstantShiftToMiddle();
        if (state.IsShiftedToEnd)
        {
            _view.Shifter.InstantShiftToEnd();
            _view.BadCondition.Smoke();
        }
    }

    // By the stages reached rather than the steps crossed: a healed tank crosses a step twice, one hit on the map not at all.
    private void BreakUp()
    {
        var hp = _tankState.HpPercentage;
        if (hp <= SplitBelow && !_tankState.IsSplit)
        {
            _tankState = _tankState with { IsSplit = true };
            Split();
        }

        if (hp <= TiltedBelow && !_tankState.IsShiftedToMiddle)
        {
            _tankState = _tankState with { IsShiftedToMiddle = true };
            _view.Shifter.ShiftToMiddle();
        }

        if (hp <= 0 && !_tankState.IsShiftedToEnd)
        {
            _tankState = _tankState with { IsShiftedToEnd = true };
            _view.Shifter.ShiftToEnd();
            _view.BadCondition.Smoke();
        }
    }

    private void Split()
    {
        _view.Physics.RemoveRoof();
        foreach (var holder in _view.Holders)
            holder.Split();
    }

    // Up and away from the enemy, which in the tank's own coordinates is the same on both sides.
    private void Shake(float force)
    {
        var random = Application.Current.Platform.Random;
        _view.Impact.Burst();
        _view.Rock(force * RockPerForce);
        foreach (var piece in _view.BodyPieces)
            piece.Move(force, new Vector2(random.Between(0, 0.4f), random.Between(0.5f, 1)));
    }
}
