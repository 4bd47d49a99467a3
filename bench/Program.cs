using Tarvimex.Bench;
using Tarvimex.Tests.Desktop;

Parts.Choose(args);
var report = new Report();
using var display = new VirtualDisplay(Meter.Width, Meter.Height);
using (var meter = new Meter(display))
{
    report.Note($"One unit, a full-screen copy and present, is {meter.UnitMilliseconds:0.00} ms.");
    FrameFigures.Measure(meter, report);
    if (Parts.Has("lists"))
        ListFigures.Measure(meter, report);
    if (Parts.Has("pauses"))
        PauseFigures.Measure(meter, report);
    if (Parts.Has("heap"))
        HeapFigures.Measure(meter, report);
}

if (Parts.Has("start"))
    StartFigures.Measure(display, report);
return report.AllMet ? 0 : 1;
