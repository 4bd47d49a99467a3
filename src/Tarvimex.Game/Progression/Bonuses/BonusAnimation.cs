namespace Tarvimex.Game.Progression.Bonuses;

/// <summary>Turns its node for as long as that is shown.</summary>
/// <param name="rotationSpeed">Degrees per second.</param>
public sealed class BonusAnimation(float rotationSpeed) : Behaviour
{
    /// <summary>Slowly turning rays, to stand behind a prize.</summary>
    public static Image Rays(float side) => Ui.Icon("bonusRays", side).With(new BonusAnimation(-20));

    protected override void OnFrame() => Node.Rotation = (Node.Rotation + (rotationSpeed * Time.Delta)) % 360;
}
