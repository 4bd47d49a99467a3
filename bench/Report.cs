/*
 * Writes figures to the console and remembers whether one has missed its target. Frames passes its
 * two percentiles through AtMost, which updates AllMet, and Program turns that into the exit code.
 */
namespace Tarvimex.Bench;

/// <summary>Prints each figure beside its target as it comes.</summary>
internal sealed class Report
{
    public bool AllMet { get; private set; } = true;

    public void Note(string text) => Console.WriteLine(text);

    public void AtMost(string figure, double measured, double target, string unit, string aside = "")
    {
        // One miss keeps this false for the rest of the run. A measurement that is NaN compares as
        // false and so counts as a miss.
        AllMet &= measured <= target;
        Console.WriteLine($"{figure,-52}{measured,9:0.00} {unit,-6} at most {target,-5}{(measured <= target ? "" : "  MISSED")}{aside}");
    }

    public void Frames(string scene, Frames frames, double medianTarget)
    {
        var aside = $"  ({frames.Count} frames, unit {frames.UnitMilliseconds:0.00} ms)";
        AtMost($"median frame: {scene}", frames.Percentile(50), medianTarget, "units", aside);
        AtMost($"99th-percentile frame: {scene}", frames.Percentile(99), 20, "units");
    }
}
