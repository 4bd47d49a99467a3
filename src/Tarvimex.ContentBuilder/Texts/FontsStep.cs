namespace Tarvimex.ContentBuilder.Texts;

/// <summary>
/// The two weights of the game's one typeface, and behind them a font for each script that it lacks, so that players'
/// names and posts look the same on every machine. Each script's font comes in the weight of each face, so that a name in
/// it is as bold as the letters beside it; Chinese and Japanese in one, as a second weight would double the largest file.
/// </summary>
public sealed class FontsStep : IContentStep
{
    public string Name => "fonts";

    public IEnumerable<string> Inputs => [Sources.Code("Texts/FontsStep.cs"), Sources.Code("Texts/Woff.cs")];

    public void Build(Sources sources, Outputs outputs)
    {
        Write("body", Expo("nunito", "Nunito", "700Bold"));
        Write("display", Expo("nunito", "Nunito", "800ExtraBold"));
        foreach (var (suffix, weight, number) in new[] { ("", "700Bold", 700), ("-display", "800ExtraBold", 800) })
        {
            Write($"arabic{suffix}", Expo("noto-sans-arabic", "NotoSansArabic", weight));
            Write($"devanagari{suffix}", Expo("noto-sans-devanagari", "NotoSansDevanagari", weight));
            Write($"thai{suffix}", Expo("noto-sans-thai", "NotoSansThai", weight));

            var hebrew = Sources.Package($"@fontsource/noto-sans-hebrew/files/noto-sans-hebrew-hebrew-{number}-normal.woff");
            Write($"hebrew{suffix}", Woff.ToFont(sources.Bytes(hebrew), hebrew));
        }

        // One family for Chinese and Japanese, whose characters it shares; Korean syllables are left to the system's fonts.
        Write("han", Expo("noto-sans-sc", "NotoSansSC", "700Bold"));

        // The colour layers are what Skia draws; the same pictures as SVG would add four times their size.
        var emoji = Sources.Package("@fontsource/noto-color-emoji/files/noto-color-emoji-emoji-400-normal.woff");
        Write("emoji", Woff.ToFont(sources.Bytes(emoji), emoji, "SVG "));

        byte[] Expo(string package, string family, string weight) =>
            sources.Bytes(Sources.Package($"@expo-google-fonts/{package}/{weight}/{family}_{weight}.ttf"));

        void Write(string face, byte[] font) => outputs.Write(Outputs.Streaming($"fonts/{face}.ttf"), font);
    }
}
