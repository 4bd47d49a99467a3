using Tarvimex.Bench;
using Tarvimex.Tests.Desktop;

var report = new Report();
using var display = new VirtualDisplay(Meter.Width, Meter.Height);
using (var meter = new Meter(display))
{
    report.Note($"One unit, a full-screen copy and present, is {meter.UnitMilliseconds:0.00} ms.");
    FrameFigures.Measure(meter, report);
    ListFigures.Measure(meter, report);
    PauseFigures.Measure(meter, report);
    HeapFigures.Measure(meter, report);
}

StartFigures.Measure(display, report);
return report.AllMet ? 0 : 1;
