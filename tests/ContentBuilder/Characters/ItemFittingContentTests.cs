/*
 * Runs the characters step of the content pipeline in a temporary folder and checks the frames it
 * writes or the problems it reports. The constructor lays down the real rig and one valid
 * character. Each test then writes a shop with its item drawings, spoils something if it is about
 * failure, and calls Build.
 */
using SkiaSharp;
using Tarvimex.ContentBuilder.Characters;
using Tarvimex.ContentBuilder.Core;

namespace Tarvimex.Tests.ContentBuilder.Characters;

/// <summary>Builds the real rig with one plain character and a few plain items.</summary>
public sealed class ItemFittingContentTests : IDisposable
{
    private const string Pavla = "content/characters/14-Pavla.svg";
    private const string Dot = """<circle cx="200" cy="-330" r="40"/>""";
    private const string Outfit = $"""<g id="outfit-Head">{Dot}</g><g id="outfit-Legs">{Dot}</g>""";
    private const string Head = """<use id="head" href="#face-round"/>""";
    private const string Body = """<use id="body" href="#torso"/>""";

    private readonly TempFolder _folder = new();

    public ItemFittingContentTests()
    {
        // The rig comes from the repository, so changes to it show up here, while character and
        // items stay minimal.
        _folder.Write(Rig.File, File.ReadAllText(Path.Combine(Repository.Root, Rig.File)));
        Draw(Pavla, Head + Body + Outfit);
    }

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void ItemsThatTheAvatarTreatsSpeciallyGetTheNamesAndFramesItExpects()
    {
        WriteShop([.. Chain(skill: 1, part: 5, 5), .. Chain(skill: 5, part: 3, 5), .. Chain(skill: 5, part: 2, 2)]);

        Assert.Empty(Build());

        var frames = new BuiltFigure(14, _folder["out/streaming"]).Frames;
        var legs = frames.Keys.Where(name => name.StartsWith("skill1-item5") && !name.EndsWith("mirror"));
        // Levels 4 and 5 of this chain are named one higher, as in BuiltItem.Sprite, so 1 2 3 4 5
        // becomes 1 2 3 5 6 and no sprite is named level4.
        Assert.Equal("12356", string.Concat(legs.Select(name => name[^1])));
        Assert.Contains("skill5-item3level4-mirror", frames.Keys);
        Assert.Equal(frames["skill5-item3level5"], frames["skill5-item3level5-copy"]);

        var pinned = frames["skill5-item2level2"];
        // The point is measured from the canvas's bottom, and the 2 taken from x is the shift that
        // Draw gives to part 2: the frame's middle is x 558.5, y 299.
        Assert.Equal(new SKPoint(556.5f, 541), new SKPoint(pinned.MidX - 2, BuiltFigure.Canvas.Height - pinned.MidY));
        Assert.True(pinned.Contains(frames["skill5-item2level1"]));
    }

    [Theory]
    [InlineData("content/items/thing0x1-1.svg", null, Shop.File, "thing0x1-1")]
    [InlineData("content/items/thing0x1-1.svg", "<g/>", "content/items/thing0x1-1.svg", "svg")]
    [InlineData("content/items/thing0x1-1.svg", """<use href="#halo"/>""", "content/items/thing0x1-1.svg", "halo")]
    [InlineData(Pavla, Head + """<g id="body"/>""" + Outfit, Pavla, "skill8-item0level0")]
    [InlineData(Pavla, Head + Body, Pavla, "outfit")]
    public void ABadDrawingFailsTheBuildWithItsFileAndEntry(string file, string? drawing, string blamedFile, string entry)
    {
        // The shop comes first because it draws the item files with valid shapes; the case then
        // deletes or overwrites one file.
        WriteShop(Chain(skill: 0, part: 1, 1));
        if (drawing is null)
            File.Delete(_folder[file]);
        else
            Draw(file, drawing);

        // Single also demands that one bad drawing is reported once, without follow-up problems.
        var problem = Assert.Single(Build());

        Assert.Equal((blamedFile, entry), (problem.File, problem.Entry));
    }

    [Fact]
    public void AGapInAChainFailsTheBuild()
    {
        // Levels 1 and 3 remain, and the blame falls on the item after the gap, not on the missing
        // one.
        WriteShop(Chain(skill: 0, part: 1, 3).Where(row => row.Level != 2));

        Assert.Equal("thing0x1-3", Assert.Single(Build()).Entry);
    }

    private static IEnumerable<(int Skill, int Part, int Level)> Chain(int skill, int part, int length) =>
        Enumerable.Range(1, length).Select(level => (skill, part, level));

    private void Draw(string file, string shapes) =>
        _folder.Write(file, $"""<svg xmlns="http://www.w3.org/2000/svg">{shapes}</svg>""");

    private void WriteShop(IEnumerable<(int Skill, int Part, int Level)> rows)
    {
        var money = new { amount = 1, currency = 0 };
        var price = new { @base = money, reborn = money };
        var items = rows.Select(row => new
        {
            name = $"thing{row.Skill}x{row.Part}-{row.Level}",
            bodyPart = row.Part,
            skill = row.Skill,
            level = row.Level,
            value = 1,
            price,
            sellPrice = price,
        }).ToList();

        // Each item gets a mirror group, which is why a test can expect names ending in -mirror
        // and -copy.
        foreach (var item in items)
            Draw($"content/items/{item.name}.svg", $"""{Dot}<g class="mirror">{Dot}</g>""");
        // Five levels cover the longest chain that the tests use.
        var levelRestrictions = Enumerable.Range(1, 5).Select(level => new { itemLevel = level, playerLevel = level });
        File.WriteAllBytes(_folder[Shop.File], Outputs.ToJson(new { items, levelRestrictions }));
    }

    /// <summary>
    /// Problems come back as a list, so an empty one means that the build succeeded.
    /// </summary>
    private IReadOnlyList<ContentException> Build() =>
        new Pipeline(new Sources(_folder.Path), _folder["out"]).Run([new CharactersStep()]);
}
