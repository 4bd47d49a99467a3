namespace Tarvimex.Engine;

/// <summary>Usage events. No company collects them here: they go to the log.</summary>
public static class Analytics
{
    public static void Report(string name, params IEnumerable<(string Name, object Value)> parameters) =>
        Log.Info($"Analytics: {name}{string.Concat(parameters.Select(parameter => $" {parameter.Name}={parameter.Value}"))}");
}
