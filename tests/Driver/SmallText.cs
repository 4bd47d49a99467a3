using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Competition.Cups;

namespace Tarvimex.Tests.Driver;

/// <summary>The few texts that may be drawn smaller than the smallest size, each with its screen's reason.</summary>
internal static class SmallText
{
    public static bool IsAllowed(Label label) =>
        // A pop starts from half size and passes through it in a moment, as windows and marked values come in.
        label.SelfAndAncestors().Any(UIObjectsScaler.Instance.IsScaling)

        // A league's letter is engraved on its cup and shrinks with it; where the cup stands beside a count as an icon,
        // its colour and shape tell the league. Only the letter: any other text laid over a cup is read as text.
        || (label.Parent is CupView cup && cup.Letter == label);
}
