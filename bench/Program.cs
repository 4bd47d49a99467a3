/*
 * Runs the parts of the benchmark named in the arguments, or all of them when there are none, and
 * exits with 0 only if no reported figure missed its target. The meter and its window are disposed
 * before StartFigures launches the program itself on the same display.
 */
using Tarvimex.Bench;
using Tarvimex.Tests.Desktop;

var parts = new Parts(args);
var report = new Report();
using var display = new VirtualDisplay(Meter.Width, Meter.Height);
using (var meter = new Meter(display))
{
    report.Note($"One unit, a full-screen copy and present, is {meter.UnitMilliseconds:0.00} ms.");
    FrameFigures.Measure(meter, report, parts);
    if (parts.Wants("lists"))
        ListFigures.Measure(meter, report);
    if (parts.Wants("chat"))
        ChatFigures.Measure(meter, report);
    if (parts.Wants("pauses"))
        PauseFigures.Measure(meter, report);
    if (parts.Wants("heap"))
        HeapFigures.Measure(meter, report);
    if (parts.Wants("memory"))
        MemoryFigures.Measure(meter, report);
}

// The count for generation 0 includes the collections of older generations, so the second number
// is a part of the first.
report.Note($"The garbage collector ran {GC.CollectionCount(0)} times, {GC.CollectionCount(2)} of them over the whole heap, and held the program {GC.GetTotalPauseDuration().TotalMilliseconds:0} ms in all.");

if (parts.Wants("start"))
    StartFigures.Measure(display, report);
return report.AllMet ? 0 : 1;
