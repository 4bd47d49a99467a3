namespace Tarvimex.Game.Look;

/// <summary>Decodes off the main thread the pictures that a tree of nodes shows, so that the frame in which it appears need not.</summary>
public static class PicturesAhead
{
    /// <returns>Ends on the main thread once all are decoded, or at once if they are already.</returns>
    public static Task Of(Node tree)
    {
        var pixels = Application.Current.State<PixelCache>();
        var decoding = tree.SelfAndDescendants().OfType<Image>().Select(image => image.Sprite).OfType<Sprite>().Distinct()
            .Select(pixels.DecodeAhead).Where(task => !task.IsCompleted).ToArray();
        return decoding.Length == 0 ? Task.CompletedTask : Task.WhenAll(decoding);
    }
}
