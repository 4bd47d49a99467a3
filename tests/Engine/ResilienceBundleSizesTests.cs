/*
 * Packs one asset of a chosen length into a zip and loads it through Bundle, on both sides of
 * Bundle.MaxAssetBytes. One byte above the cap must be refused with the same message for a sprite,
 * a clip and a text; the cap itself must be read in full.
 */
using System.IO.Compression;

namespace Tarvimex.Tests.Engine;

/// <summary>What a bundle states of an asset's size bounds what is read of it, whatever the asset.</summary>
public sealed class ResilienceBundleSizesTests : IDisposable
{
    private readonly TestApp _app = new();
    private readonly TempFolder _folder = new();

    [Theory]
    [InlineData("big.png")]
    [InlineData("big.ogg")]
    [InlineData("big.json")]
    public void AnAssetLargerThanTheCapIsRefusedAsTooLarge(string name)
    {
        using var bundle = new Bundle(Packed(name, Bundle.MaxAssetBytes + 1));

        // The content is only spaces, no valid picture or sound, so the message shows that the
        // size was judged and not the format.
        var refused = Assert.Throws<InvalidDataException>(() => Load(bundle, name));
        Assert.Equal("The asset \"" + name + "\" is too large.", refused.Message);
    }

    [Fact]
    public void AnAssetOfTheCapItselfIsRead()
    {
        using var bundle = new Bundle(Packed("big.json", Bundle.MaxAssetBytes));

        // A space is one byte in UTF-8, so the text has as many characters as the asset has bytes.
        Assert.Equal(Bundle.MaxAssetBytes, bundle.Load<TextAsset>("big")!.Text.Length);
    }

    public void Dispose()
    {
        _folder.Dispose();
        _app.Dispose();
    }

    private static object? Load(Bundle bundle, string file) => Path.GetExtension(file) switch
    {
        ".png" => bundle.Load<Sprite>("big"),
        ".ogg" => bundle.Load<AudioClip>("big"),
        _ => bundle.Load<TextAsset>("big"),
    };

    /// <summary>A bundle of one asset of spaces, which packs small.</summary>
    private string Packed(string name, long length)
    {
        var path = _folder[name + ".zip"];
        using var zip = ZipFile.Open(path, ZipArchiveMode.Create);
        using var entry = zip.CreateEntry(name, CompressionLevel.Fastest).Open();
        var spaces = new byte[1 << 20];
        Array.Fill(spaces, (byte)' ');
        // The last write is cut to what is left: 2.5 MiB goes out as 1, 1 and 0.5 MiB.
        for (var left = length; left > 0; left -= spaces.Length)
            entry.Write(spaces, 0, (int)Math.Min(left, spaces.Length));
        return path;
    }
}
