/*
 * Checks that the achievement and skill icons are in their bundles and draws them on sheets; both
 * tests hand a list of expected names to ShowAll.
 */
using SkiaSharp;

namespace Tarvimex.Tests.ContentBuilder.Pictures;

public class IconContentTests
{
    [Fact]
    public void EveryAchievementHasAMedal()
    {
        // The last achievement has one medal for before it is earned and one for after.
        string[] suffixes = [.. Enumerable.Range(0, 16).Select(id => $"{id}"), "16-1", "16-2"];

        ShowAll("achievement-icons", BuiltBundle.Sprites("achievementicons"), [.. suffixes.Select(id => $"achievementIcon{id}")]);
    }

    [Fact]
    public void EverySkillHasAPlainAndAnUpgradedIcon()
    {
        var templates = new BuiltBundle(Path.Combine(Repository.Streaming, "PrefabsAssetBundle", "templates"));
        var names = Enumerable.Range(0, 8).SelectMany(id => new[] { $"skillIcon{id}", $"skillIconReborn{id}" });

        ShowAll("skill-icons", templates, [.. names]);
    }

    private static void ShowAll(string sheet, BuiltBundle bundle, string[] names)
    {
        // Fails only on missing names; other images in the bundle are allowed.
        Assert.Empty(names.Except(bundle.Names));
        // The cell runs from -8 to 264, which leaves 8 free on each side of the 256 wide icon.
        Sheet.Save(sheet, names, 10, SKRect.Create(-8, -8, 272, 272), (canvas, name) =>
        {
            using var image = bundle.Image(name);
            canvas.DrawImage(image, SKRect.Create(256, 256), Sheet.Sampling);
        });
    }
}
