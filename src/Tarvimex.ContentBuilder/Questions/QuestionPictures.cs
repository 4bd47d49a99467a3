/*
 * Makes two PNG files for a choice question that has a picture. Write asks Subject for the bitmap,
 * centres it on a card of 960 by 720 and shrinks the finished card to 240 by 180, so both files
 * show the same layout. Subject picks the source by the word before the colon and throws a
 * ContentException when it knows no such picture.
 */
using SkiaSharp;

namespace Tarvimex.ContentBuilder.Questions;

/// <summary>Draws a question's picture on a card of one size for all, and writes it in two qualities.</summary>
public sealed class QuestionPictures(Sources sources, Outputs outputs)
{
    private const int Width = 960;
    private const int Height = 720;
    private const int LowQualityDivisor = 4;
    private const int IconSize = 600;
    private const float FlagScale = 1.25f;
    private const float DrawingScale = 2;

    private static readonly SKColor Card = SKColor.Parse("#F3E6CC");

    /// <summary>
    /// Shared by the calls of Write, which QuestionsStep runs in parallel, so both fields must bear
    /// use from several threads.
    /// </summary>
    private readonly IconPacks _icons = new(sources);
    private readonly CountryOutlines _outlines = new(sources);

    // Files are named by id, as an address that named the subject would give the answer away.
    public static string LowFile(ChoiceEntry entry) => $"{entry.Id}-low.png";

    public static string HighFile(ChoiceEntry entry) => $"{entry.Id}-high.png";

    public void Write(string file, ChoiceEntry entry)
    {
        using var subject = Subject(file, entry);
        using var high = Raster.Blank(Width, Height);
        using (var canvas = new SKCanvas(high))
        {
            using var image = SKImage.FromBitmap(subject);
            canvas.Clear(Card);
            // A subject of 600 by 600 lands at 180, 60; one larger than the card gets a negative
            // offset and loses its edges evenly.
            canvas.DrawImage(image, (Width - subject.Width) / 2, (Height - subject.Height) / 2, SKSamplingOptions.Default);
        }

        var smooth = new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear);
        using var low = high.Resize(new SKSizeI(Width / LowQualityDivisor, Height / LowQualityDivisor), smooth);
        outputs.Write(Outputs.Server($"questions/media/{HighFile(entry)}"), Raster.Png(high));
        outputs.Write(Outputs.Server($"questions/media/{LowFile(entry)}"), Raster.Png(low));
    }

    private SKBitmap Subject(string file, ChoiceEntry entry)
    {
        // A key needs exactly one colon: "flag:fr" reads fr.svg, while a missing key or one with a
        // second colon falls to the last arm.
        return entry.Picture?.Split(':') switch
        {
            ["flag", var code] => FromFile(Sources.Package($"flag-icons/flags/4x3/{code}.svg"), FlagScale),
            ["drawing", var name] => FromFile($"content/questions/drawings/{name}.svg", DrawingScale),
            ["outline", var country] => _outlines.Draw(country) ?? throw Unknown(),
            ["emoji", _] => Raster.Render(_icons.Svg(entry.Picture, IconSize, file), file),
            _ => throw Unknown(),
        };

        // Tests for the file first, so that a mistyped name is reported with its question.
        SKBitmap FromFile(string path, float scale) =>
            sources.Exists(path) ? Raster.Render(sources.Text(path), path, scale) : throw Unknown();

        ContentException Unknown() => new(file, QuestionChecks.NameOf(entry), $"has the unknown picture \"{entry.Picture}\"");
    }
}
