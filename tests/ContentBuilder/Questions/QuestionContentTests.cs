/*
 * Checks the built question bank and its media for quantity and quality, and draws sheets on which
 * people can judge the rest. Each test reads bank.json through All, which gives the entries of one
 * top-level list, and finds pictures through Media. The build has to run first, because the bank
 * is loaded as the class is created and a missing file fails every test here.
 */
using SkiaSharp;
using Tarvimex.Tests.ContentBuilder.Map;

namespace Tarvimex.Tests.ContentBuilder.Questions;

/// <summary>The real bank, as the build left it.</summary>
public sealed class QuestionContentTests
{
    private static readonly string Folder = Path.Combine(Repository.Content, "server", "questions");

    private readonly JsonNode _bank = JsonNode.Parse(File.ReadAllText(Path.Combine(Folder, "bank.json")))!;

    [Theory]
    [InlineData("choice", 15)]
    [InlineData("number", 5)]
    [InlineData("map", 5)]
    public void WhateverIsPickedHasQuestionsOfEveryKind(string kind, int fewest)
    {
        // The order counts as well as the names.
        Assert.Equal(["history", "geography", "art", "sport", "science"], All("categories").Select(category => (string)category["key"]!));

        var counts = All(kind).CountBy(question => (string)question["subcategory"]!).ToDictionary();
        var subcategories = All("categories")
            .SelectMany(category => category["subcategories"]!.AsArray())
            .Select(subcategory => (string)subcategory!["key"]!);
        // A subcategory without any question of this kind is missing from the counts and is taken
        // as 0, so it fails here too.
        Assert.DoesNotContain(subcategories, key => counts.GetValueOrDefault(key) < fewest);
    }

    [Fact]
    public void EveryPictureShowsSomethingInBothQualities()
    {
        // A picture is optional: questions without one give null, which OfType drops.
        var pictures = All("choice").Select(question => question["picture"]).OfType<JsonNode>().ToList();

        Assert.All(pictures, picture =>
        {
            // The low picture is decoded in full because its pixels are counted below; for the
            // high one the size in its header is enough.
            using var low = SKBitmap.Decode(Media(picture["low"]));
            var high = SKBitmap.DecodeBounds(Media(picture["high"]));
            Assert.Equal((240, 180, 960, 720), (low.Width, low.Height, high.Width, high.Height));
            // The top left pixel stands for the background. At least 1000 of the 43,200 pixels
            // must differ from it, so a blank picture fails.
            Assert.InRange(low.Pixels.Count(pixel => pixel != low.GetPixel(0, 0)), 1000, int.MaxValue);
        });

        Sheet.Save("question-pictures", pictures, columns: 8, SKRect.Create(-16, -16, 992, 752), (canvas, picture) =>
        {
            using var image = SKImage.FromEncodedData(Media(picture["high"]));
            canvas.DrawImage(image, SKRect.Create(960, 720), Sheet.Sampling);
        });
    }

    [Fact]
    public void SavesACloseUpOfEveryPlace()
    {
        var map = new BuiltMap();
        // The view is centred on the origin, where DrawPlace puts the place itself. The sheet's
        // cells are 6 units larger on each side, which leaves a gap between neighbours.
        var view = SKRect.Create(-400, -250, 800, 500);
        using var typeface = SKTypeface.FromFile(Path.Combine(Repository.Streaming, "fonts", "body.ttf"));
        using var font = new SKFont(typeface, 33);
        using var red = new SKPaint { Color = SKColors.Crimson, IsAntialias = true };
        using var white = new SKPaint { Color = SKColors.White };

        foreach (var category in All("map").GroupBy(question => (string)question["category"]!))
            Sheet.Save($"question-places-{category.Key}", category.ToList(), columns: 5, SKRect.Inflate(view, 6, 6), DrawPlace);

        void DrawPlace(SKCanvas canvas, JsonNode question)
        {
            canvas.ClipRect(view);
            // Only the shift of the map is undone at the end of this block. The dot and the
            // caption are then drawn in the view's own coordinates, still inside its clip.
            using (new SKAutoCanvasRestore(canvas))
            {
                canvas.Translate(-(float)question["x"]!, -(float)question["y"]!);
                map.Draw(canvas, scale: 2);
            }

            canvas.DrawCircle(0, 0, 10, red);
            canvas.DrawRect(view.Left, view.Top, view.Width, 50, white);
            canvas.DrawText((string)question["text"]!["en"]!, view.Left + 8, view.Top + 36, SKTextAlign.Left, font, red);
        }
    }

    private static string Media(JsonNode? name) => Path.Combine(Folder, "media", (string)name!);

    private IEnumerable<JsonNode> All(string list) => _bank[list]!.AsArray().OfType<JsonNode>();
}
