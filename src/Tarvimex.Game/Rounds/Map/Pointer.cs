using Tarvimex.Game.App.Sound;

namespace Tarvimex.Game.Rounds.Map;

public enum PointerType
{
    Player,
    Enemy,
    Correct,
}

/// <summary>A pin on the map, with a label for a distance. It keeps its size on screen at every zoom, and starts hidden.</summary>
public sealed class Pointer : Node
{
    private const float ProportionToCameraSize = 0.085f;
    private const float HighlightedSize = 1.5f;
    private const float IconHeight = 92;
    private const float ScalingSpeed = 6;
    private const float AlphaSpeed = 3;
    private const float MovingSpeed = 1;
    private const float BlinkingSpeed = 4;
    private const float SemiAlpha = 0.5f;

    private readonly MapPicture _map;
    private readonly Image _icon;
    private readonly DistanceLabel _label;
    private Routine? _scaling;
    private Routine? _fading;
    private Routine? _moving;
    private Routine? _counting;
    private Routine? _blinking;
    private Node[] _dashes = [];

    public Pointer(PointerType type, MapPicture map)
    {
        (Type, _map) = (type, map);
        var (picture, color) = type switch
        {
            PointerType.Player => ("playerPointer", OurColors.Yellow),
            PointerType.Enemy => ("enemyPointer", OurColors.Blue),
            PointerType.Correct => ("correctPointer", Theme.Green),
            _ => throw new ArgumentOutOfRangeException(nameof(type)),
        };
        _icon = Add(Ui.Icon(picture, IconHeight).At(Anchor.Bottom).Hidden());
        _label = map.Labels.Add(new DistanceLabel(color).Hidden());
        (type == PointerType.Correct ? map.CorrectPins : map.AnswerPins).Add(this);
    }

    public PointerType Type { get; }

    /// <summary>The factor on top of its constant size.</summary>
    public float ScaleCoef { get; private set; } = 1;

    /// <summary>Among the answers, the smaller is drawn in front.</summary>
    public float Depth
    {
        get;
        set
        {
            field = value;
            SiblingIndex = Parent!.Children.Count(other => other != this && ((Pointer)other).Depth >= value);
        }
    }

    /// <summary>The other pin with a label. The lower of the two hangs its label under its tip, so that they never overlap.</summary>
    public Pointer? Rival { get; set; }

    /// <summary>
    /// How far a pin, raised to its largest, and its label reach from its point on a stage of that height: up to the top of the
    /// label over its head, down to the bottom of one that hangs under its tip, and to either side.
    /// </summary>
    public static (float Above, float Below, float Side) Reach(float stageHeight)
    {
        var label = DistanceLabel.LargestSize * HighlightedSize;
        var pin = ProportionToCameraSize * HighlightedSize * stageHeight;
        return (pin + label.Y, label.Y, label.X / 2);
    }

    public bool IsHidden() => !_icon.Active;

    public void Show()
    {
        (_icon.Active, Opacity) = (true, 1);
        ArbitraryScale(0, 1, null, 1);
        MusicManager.Instance.Click();
    }

    public void ShowAtPosition(Vector2 worldPosition)
    {
        Position = worldPosition;
        Show();
    }

    /// <summary>Its animations go on unseen.</summary>
    public void Hide() => _icon.Active = _label.Active = false;

    /// <summary>Hides it and leaves nothing that could show in the next question.</summary>
    public void Clear()
    {
        Hide();
        StopAllRoutines();
        (ScaleCoef, Rival, _dashes) = (1, null, []);
    }

    public void ShowDistance(int kilometres) => (_label.Active, _label.Kilometres) = (true, kilometres);

    public void ScaleUp() => ArbitraryScale(1, HighlightedSize, null, 1);

    /// <param name="scaled">Never runs if another scaling takes over.</param>
    public void ArbitraryScale(float start, float target, Action? scaled, float scalingSpeedKoef)
    {
        _scaling?.Stop();
        var speed = ScalingSpeed * scalingSpeedKoef / Math.Abs(target - start);
        _scaling = Tween(speed, t => ScaleCoef = float.Lerp(start, target, t), scaled);
    }

    public void FadeToSemiAlpha()
    {
        _fading?.Stop();
        _fading = Tween(AlphaSpeed, t => Opacity = float.Lerp(1, SemiAlpha, t));
    }

    /// <summary>In a team fight it ends half faded, as the members' pins are beside their team's.</summary>
    public void Blink(int count, bool isGroupFight)
    {
        _blinking?.Stop();
        _blinking = StartRoutine(Blinking.Steps(this, count, BlinkingSpeed, isGroupFight ? SemiAlpha : 1));
    }

    public void ChangeDistText(int startValue, int endValue)
    {
        _counting?.Stop();
        _counting = Tween(MovingSpeed, t => ShowDistance((int)float.Lerp(startValue, endValue, t)));
    }

    /// <summary>The path that leads away from it, nearest dash first.</summary>
    public void SetDashes(Node[] dashes) => _dashes = dashes;

    /// <summary>Slides to a place, erasing the dashes that it passes on the way.</summary>
    public void Move(Vector2 to)
    {
        var from = Position;
        var erasable = _dashes.Zip(_dashes.Skip(1))
            .TakeWhile(pair => DistanceLeft(pair.Second) < DistanceLeft(pair.First))
            .Select(pair => pair.First)
            .ToArray();

        (Depth, _dashes) = (0, []);
        _moving?.Stop();
        _moving = Tween(MovingSpeed, t =>
        {
            Position = Vector2.Lerp(from, to, t);
            foreach (var dash in erasable)
                dash.Active &= DistanceLeft(dash) <= DistanceLeft(this);
        });

        float DistanceLeft(Node node) => Vector2.DistanceSquared(node.Position, to);
    }

    protected override void Arrange()
    {
        var unit = ProportionToCameraSize * 2 / IconHeight * _map.World.CameraSize;
        Scale = new Vector2(unit * ScaleCoef);

        // In a duel it is only a label, beside the player's own pin, which does not grow with it.
        var pinHeight = IconHeight * unit * (IsHidden() ? 1 : ScaleCoef);
        var hangsBelow = Rival is not null && (Y < Rival.Y || (Y == Rival.Y && Type == PointerType.Enemy));
        _label.Scale = new Vector2(ScaleCoef);
        _label.Place(_map.World.PlaneToStage(Position + new Vector2(0, hangsBelow ? 0 : pinHeight)), hangsBelow);
    }
}
