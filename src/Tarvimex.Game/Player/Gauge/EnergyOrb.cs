namespace Tarvimex.Game.Player.Gauge;

/// <summary>A glass ball that energy fills from the bottom. It is drawn at <see cref="Diameter"/> and scaled to the size asked.</summary>
public sealed class EnergyOrb : Shape
{
    public const float Diameter = 195;

    private const float Rim = 12;

    private readonly Image _energyFill = new Image { FillMethod = FillMethod.FromBottom }.Stretched();
    private readonly Image _energyDisk = new Image(Art.Get("energySurface")) { Fit = ImageFit.Stretch }.CenteredAt(Anchor.Bottom);
    private readonly EnergyParticles _particles = new();
    private readonly Image _empty = Ui.Icon("energyEmpty", Diameter).Hidden();

    public EnergyOrb(float size)
        : base(Theme.Night, Round)
    {
        Contents = new Node(_energyFill, _energyDisk, _particles).Sized(Diameter);
        (BorderWidth, BorderColor) = (Rim, Theme.Paper);
        this.Sized(Diameter + (2 * Rim)).Containing(_empty, Contents, Ui.Icon("energyGlass", Diameter));
        Scale = new Vector2(size / Width);
    }

    /// <summary>All that is in the glass.</summary>
    public Node Contents { get; }

    /// <summary>Shows the glass with nothing in it but the mark of the energy to come, or its contents again.</summary>
    public bool IsHeldBack
    {
        get => _empty.Active;
        set => (_empty.Active, Contents.Active) = (value, !value);
    }

    /// <summary>From 0 to 1.</summary>
    public float Fill
    {
        get => _energyFill.FillAmount;
        set
        {
            var fill = _energyFill.FillAmount = _particles.Fill = Math.Clamp(value, 0, 1);
            var width = Diameter * MathF.Sqrt(1 - MathF.Pow(1 - (2 * fill), 2));
            _energyDisk.Sized(width, width / 7).At(0, fill * Diameter).Active = width > 0;
        }
    }

    /// <summary>The picture of a full orb of that kind.</summary>
    public static Sprite? SpriteOf(EnergyType type) => Art.Get(type switch
    {
        EnergyType.GREEN => "Energy0",
        EnergyType.BLUE => "Energy1",
        EnergyType.PURPLE => "Energy2",
        EnergyType.INFINITE => "Energy4",
        _ => "Energy3",
    });

    public void SetEnergySprites(EnergyType type)
    {
        _energyFill.Sprite = SpriteOf(type);
        _energyDisk.Color = type switch
        {
            EnergyType.GREEN => new Color(0.92f, 1, 0.73f),
            EnergyType.BLUE => new Color(0.73f, 0.92f, 1),
            EnergyType.PURPLE => new Color(1, 0, 1),
            _ => new Color(1, 0.86f, 0.08f),
        };
        _particles.Show(type);
    }
}
