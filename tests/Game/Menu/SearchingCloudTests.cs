using Tarvimex.Game.App;
using Tarvimex.Game.App.Localization;
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Look;
using Tarvimex.Game.Menu.Search;

namespace Tarvimex.Tests.Game.Menu;

public sealed class SearchingCloudTests
{
    // How far the lens swings about its place.
    private const float Swing = 8;

    /// <summary>
    /// From the demo's full cloud down to one in the place of the narrowest play button, the caption, the timer, the lens and
    /// the cross stand apart within the cloud; the caption goes above the rest only where it cannot read beside the lens.
    /// </summary>
    [Theory]
    [InlineData(520, "searchingDuelGame", Language.English, false)]
    [InlineData(492, "searchingDuelGame", Language.English, false)]
    [InlineData(405, "searchingDuelGame", Language.English, true)]
    [InlineData(405, "searchingDuelGame", Language.Ukrainian, true)]
    public void ItsPiecesStandApartAtEveryWidth(float width, string caption, Language language, bool above)
    {
        using var screen = new TestScreen($"SearchingCloud-{width}-{language}", language);
        _ = new GameController(new GameConfiguration());
        var cloud = screen.Scene.Add(new SearchingCloud(cancellable: true)).Sized(width, SearchingCloud.CloudHeight);
        cloud.SetSearchingText(caption);
        cloud.PopIn();
        screen.Driver.Wait(1);
        screen.Driver.Shot("cloud");

        var labels = cloud.SelfAndDescendants().OfType<Label>().ToList();
        var text = labels.Single(label => label.Text == Texts.Get(caption)).WorldRect;
        var timer = labels.Single(label => label.Text.Contains(':')).WorldRect;
        var lens = cloud.SelfAndDescendants().OfType<Image>().Single(image => image.Sprite?.Name == "searchLens");
        var cross = cloud.SelfAndDescendants().OfType<Shape>().Single(shape => shape.Color == Theme.Red).WorldRect;
        var reach = new Vector2((lens.Width / 2) + Swing);
        var swung = new Rect(lens.Parent!.WorldPosition - reach, 2 * reach);

        Rect[] pieces = [text, timer, swung, cross];
        foreach (var (i, one) in pieces.Index())
        {
            Assert.True(Within(one, cloud.WorldRect), $"Piece {i} at {one} leaves the cloud at {cloud.WorldRect}");
            foreach (var other in pieces.Skip(i + 1))
                Assert.False(one.Overlaps(other), $"{one} lies on {other}");
        }

        Assert.Equal(above, text.Min.Y >= swung.Max.Y);
        Assert.DoesNotContain(labels, label => label.Overflows);
    }

    private static bool Within(Rect inner, Rect outer) =>
        inner.Min.X >= outer.Min.X && inner.Min.Y >= outer.Min.Y && inner.Max.X <= outer.Max.X && inner.Max.Y <= outer.Max.Y;
}
