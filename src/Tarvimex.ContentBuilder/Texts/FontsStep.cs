namespace Tarvimex.ContentBuilder.Texts;

/// <summary>The two weights of the game's one typeface.</summary>
public sealed class FontsStep : IContentStep
{
    public string Name => "fonts";

    public IEnumerable<string> Inputs => [Sources.Code("Texts/FontsStep.cs")];

    public void Build(Sources sources, Outputs outputs)
    {
        Copy("700Bold", "body");
        Copy("800ExtraBold", "display");

        void Copy(string weight, string face) => outputs.Write(
            Outputs.Streaming($"fonts/{face}.ttf"),
            sources.Bytes(Sources.Package($"@expo-google-fonts/nunito/{weight}/Nunito_{weight}.ttf")));
    }
}
