namespace Tarvimex.Game.Look;

/// <summary>Layout words for colours, labels and stacks.</summary>
public static class Styling
{
    public static T Colored<T>(this T graphic, Color color) where T : Graphic => graphic.Set(g => g.Color = color);

    /// <summary>Takes the length of its children.</summary>
    public static Stack Fitted(this Stack stack) => stack.Set(s => s.FitsContent = true);

    /// <inheritdoc cref="Stack.Justify"/>
    public static Stack Justified(this Stack stack, float where) => stack.Set(s => s.Justify = where);

    public static Stack Padded(this Stack stack, float padding) => stack.Set(s => s.Padding = padding);

    extension(Label label)
    {
        /// <summary>Shows the text of a key, now and after every change of language.</summary>
        public Label Localized(string key)
        {
            (label.Get<LocalizedText>() ?? label.Attach(new LocalizedText(label))).Key = key;
            return label;
        }

        public Label Aligned(Vector2 anchor) => label.Set(l => l.Alignment = anchor);

        public Label Wrapped() => label.Set(l => l.Wrap = true);

        /// <summary>Takes the size of its text, up to a width.</summary>
        public Label Fitted(float maxWidth = float.PositiveInfinity) =>
            label.Set(l => (l.FitsWidth, l.FitsHeight, l.MaxWidth) = (true, true, maxWidth));

        /// <summary>Keeps its width and takes the height of its wrapped text.</summary>
        public Label Flowing() => label.Set(l => (l.Wrap, l.FitsHeight) = (true, true));

        /// <summary>For words of unknown length, such as a player's name: what does not fit ends in three dots.</summary>
        public Label Cut() => label.Set(l => l.Ellipsis = true);

        /// <inheritdoc cref="Label.RichText"/>
        public Label Rich()
        {
            Application.Current.State<Fonts>().InlineSprites = Art.Get;
            return label.Set(l => l.RichText = true);
        }

        /// <summary>White with an edge of ink, to stand directly on a picture.</summary>
        public Label Outlined() =>
            label.Set(l => (l.Color, l.OutlineColor, l.OutlineWidth) = (Color.White, Theme.Ink, Math.Max(3, l.FontSize / 11)));
    }
}
