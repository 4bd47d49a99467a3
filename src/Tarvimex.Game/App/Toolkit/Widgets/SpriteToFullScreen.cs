namespace Tarvimex.Game.App.Toolkit;

public static class SpriteToFullScreen
{
    /// <summary>Spreads a picture over its whole parent. It is cropped, not squeezed, and follows the window's size.</summary>
    public static Image ToFullScreen(this Image image) => image.Stretched().Set(self => self.Fit = ImageFit.Cover);
}
