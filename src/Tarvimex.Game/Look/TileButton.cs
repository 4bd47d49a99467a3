namespace Tarvimex.Game.Look;

/// <summary>A square of paper with an icon over a caption, and a badge on its corner.</summary>
public sealed class TileButton : PressButton
{
    /// <param name="icon">None leaves <see cref="Icon"/> empty, to hold a picture that moves.</param>
    public TileButton(string? icon, string? captionKey = null, Color? color = null)
    {
        Icon = new Image(icon is null ? null : Art.Get(icon)).Sized(92).At(Anchor.Top, 0, -14);
        if (captionKey is not null)
            Caption.Localized(captionKey);
        Face.Containing(Ui.Card(color).Stretched(), Icon, Caption, Badge);
        (Name, Size) = (captionKey ?? icon ?? "", new Vector2(168));
    }

    public Image Icon { get; }

    public Label Caption { get; } = Ui.Label(size: Theme.SmallFont).AlongBottom(36, above: 20, sides: 6);

    public Badge Badge { get; } = new Badge().CenteredAt(Anchor.TopRight, -12, -10);
}
