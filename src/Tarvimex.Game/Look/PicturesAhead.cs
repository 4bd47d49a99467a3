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

    /// <summary>
    /// Decodes them, and then makes them at the sizes that the tree draws them at, in what frames have to spare: a tree that
    /// stays see-through or hidden until then appears in a frame that makes nothing new.
    /// </summary>
    /// <returns>Ends on the main thread once that is done, or at once if nothing was left to do.</returns>
    public static async Task Made(Node tree)
    {
        await Of(tree);
        await Stage.Current.Prepare(tree);
    }
}
