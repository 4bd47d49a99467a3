/*
 * Stacks a glowing gem, a heading and three ways to earn gems on a dark panel, all fixed at
 * construction.
 */
namespace Tarvimex.Game.Progression.Shop.Pages;

/// <summary>Tells a player who has come for gems how they are earned.</summary>
public sealed class GemSources : Shape
{
    public GemSources()
        : base(Theme.Ink, Theme.LargeRadius)
    {
        var ways = Ui.Column(
            12, Way("versus", "gemsFromFights"), Way("expStar", "gemsFromLevels"), Way("mainAwards", "gemsFromAwards"));
        // The heading starts 150 down and is 104 high, so it ends at 254, just above the ways at
        // 262.
        this.Containing(
            Ui.Icon("gemGlow", 130).At(Anchor.Top, 0, -20),
            Ui.Text("gemsAreEarned", 38).Wrapped().Colored(Color.White).AlongTop(104, below: 150, sides: 28),
            ways.Stretched(24, 262, 24, 22));
    }

    private static Shape Way(string icon, string key) => Ui.Panel(Theme.Dusk).AlongTop(92).Containing(
        Ui.Icon(icon, 64).At(Anchor.Left, 16),
        Ui.Paragraph(size: 30).Localized(key).Colored(Color.White).Aligned(Anchor.Left).Stretched(left: 96, right: 12));
}
