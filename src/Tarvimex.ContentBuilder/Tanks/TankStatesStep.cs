namespace Tarvimex.ContentBuilder.Tanks;

/// <summary>The poses of a tank that is first seen with less than three quarters, a half and a quarter of its health.</summary>
public sealed class TankStatesStep : IContentStep
{
    private const string Source = "content/tanks/wrecks.json";

    public string Name => "tank-states";

    public IEnumerable<string> Inputs => [Source, Sources.Code("Tanks")];

    public void Build(Sources sources, Outputs outputs)
    {
        var presets = sources.Json<WreckPreset[]>(Source);
        if (presets.Length != 3)
            throw new ContentException(Source, "$", "must hold three wrecks");

        outputs.Write(Outputs.Streaming("tankStates.dat"), TankStatesWriter.SerializeTankStates(presets));
    }
}
