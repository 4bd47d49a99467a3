using Tarvimex.Game.Look;

namespace Tarvimex.Tests.Driver;

// A picture on a window's paper, as far as it is painted, stands within the paper less its margins, as a button within its
// card, unless it lies over on purpose. One in flight is judged once it has come to rest, and a list's by what the list lets
// show of it.
public partial class ScreenDriver
{
    private void CheckPicturesOnPaper(Dictionary<Node, Rect> placesBefore, List<string> faults)
    {
        foreach (var image in Visible<Image>().Where(image => image is { Sprite: { } } && image.Color.A >= Seen))
        {
            if (image.SelfAndAncestors().OfType<WindowFrame>().FirstOrDefault() is not { } window || !IsUnder(image, window.Content)
                || OpacityOf(image) < Seen || IsPassing(image) || IsMoving(image, placesBefore)
                || image.SelfAndAncestors().TakeWhile(step => step != window.Content).Any(step => step.LiesOver))
            {
                continue;
            }

            var (paper, drawn) = (window.Content.WorldRect, PictureRect(image, image.Sprite!));
            if ((image.SliceBorder > 0 ? drawn : Painted(drawn, image.Sprite!)) is { } painted && Clipped(image, painted) is { } place
                && !Within(place, Grown(paper, Crossing)))
                faults.Add($"off its paper: [{PathOf(image)}] its picture {image.Sprite!.Name} at {At(place)} leaves [{PathOf(window.Content)}] at {At(paper)}");
        }
    }
}
