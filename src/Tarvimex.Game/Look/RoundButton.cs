namespace Tarvimex.Game.Look;

/// <summary>A disc with an icon: flat glass on a backdrop, or raised when it has a colour.</summary>
public sealed class RoundButton : PressButton
{
    public RoundButton(string icon, Color? color = null, float diameter = 84)
    {
        Disc = Ui.Pill(color ?? Theme.Ink).Stretched();
        Disc.Lip = color is null ? 0 : 6;
        Disc.LipColor = Theme.LipOf(Disc.Color);
        Icon = Ui.Icon(icon, diameter * 0.62f).At(0, Disc.Lip / 2);
        Face.Containing(Disc, Icon);
        (Name, Size) = (icon, new Vector2(diameter, diameter + Disc.Lip));
    }

    public Shape Disc { get; }

    public Image Icon { get; }

    /// <summary>The red cross on a window's corner, and over it, the one control that closes every window. Only the front window's shows.</summary>
    public static RoundButton Close() => new RoundButton("close", Theme.Red) { LiesOver = true }
        .CenteredAt(Anchor.TopRight, -12, -12).With(new FrontCross()).With(new CornerCross());

    /// <summary>The way out of a scene, in its top-left corner.</summary>
    public static RoundButton Back() => new RoundButton("back", Theme.Dusk, 100).At(Anchor.TopLeft, Theme.Margin, -Theme.Margin);
}
