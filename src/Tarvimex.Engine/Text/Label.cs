using SkiaSharp;

namespace Tarvimex.Engine;

/// <summary>Shows a text in its rectangle. Every measure is right as soon as a property is set.</summary>
public class Label(string text = "", float fontSize = 32) : Graphic
{
    private TextRequest _request;
    private TextLayout? _layout;
    private TextPicture? _picture;
    private (float Width, float Align) _pictureBox;

    public string Text { get; set; } = text;

    public Face Face { get; set; }

    public float FontSize { get; set; } = fontSize;

    /// <summary>When set, the text shrinks down to this size to fit.</summary>
    public float? MinFontSize { get; set; }

    /// <summary>Where in the rectangle the text stands: one of <see cref="Anchor"/>.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    public bool Wrap { get; set; }

    /// <summary>
    /// For running text, such as a post: each paragraph that reads right to left is aligned the other way round. Any other
    /// text keeps the alignment in every script, so that a name stays beside its flag or portrait.
    /// </summary>
    public bool AlignsByDirection { get; set; }

    /// <summary>Reads the tags of <see cref="Markup"/>. Never for other players' words, unless they are escaped.</summary>
    public bool RichText { get; set; }

    /// <summary>What still does not fit is cut off with three dots.</summary>
    public bool Ellipsis { get; set; }

    /// <summary>Layout gives the node the text's width.</summary>
    public bool FitsWidth { get; set; }

    /// <summary>With <see cref="FitsWidth"/>: the width beyond which it shrinks, wraps or is cut.</summary>
    public float MaxWidth { get; set; } = float.PositiveInfinity;

    /// <summary>Layout gives the node the text's height.</summary>
    public bool FitsHeight { get; set; }

    public float OutlineWidth { get; set; }

    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Lifts single characters, by their index in the text. It is asked again every frame, which costs no new picture.</summary>
    public Func<int, float>? CharacterLift { get; set; }

    /// <summary>The width of the longest line as it is drawn.</summary>
    public float TextWidth => Layout.Width;

    public float TextHeight => Layout.Height;

    /// <summary>The width that the text would take at full size with nothing in its way.</summary>
    public float PreferredWidth => (CurrentRequest() with { Box = Vector2.PositiveInfinity }).Lay().Width;

    /// <summary>The size of its smallest letter as laid out, in its own units; 0 when nothing shows.</summary>
    public float SmallestSize => Text.Length == 0 ? 0 : Layout.SmallestSize;

    public int LineCount => Text.Length == 0 ? 0 : Layout.Lines.Count;

    /// <summary>Of the first line.</summary>
    public float LineHeight => Layout.Lines[0].Height;

    /// <summary>Where the letters are drawn, as placed in the box by the alignment, in world units.</summary>
    public Rect LettersRect
    {
        get
        {
            var box = WorldRect;
            var scale = Width > 0 ? box.Size.X / Width : 1;
            var size = new Vector2(TextWidth, TextHeight) * scale;
            var align = AlignsByDirection && Text.Length > 0 && Layout.Lines[0].RightToLeft ? 1 - Alignment.X : Alignment.X;
            var left = box.Min.X + ((box.Size.X - size.X) * align);
            var top = box.Max.Y - ((box.Size.Y - size.Y) * (1 - Alignment.Y));
            return new Rect(new Vector2(left, top - size.Y), size);
        }
    }

    public bool Overflows => Text.Length > 0 && !Layout.Fits(CurrentRequest().Box);

    internal TextLayout Layout
    {
        get
        {
            var request = CurrentRequest();
            if (_layout is null || request != _request)
            {
                (_request, _layout) = (request, request.Lay());
                DropPicture();
            }

            return _layout;
        }
    }

    protected override void Arrange()
    {
        if (FitsWidth)
            Width = TextWidth;
        if (FitsHeight)
            Height = TextHeight;
    }

    protected override void OnDestroyed() => DropPicture();

    protected override void Paint(Painter painter, SKRect bounds)
    {
        if (Text.Length == 0)
            return;

        var layout = Layout;
        var lift = CharacterLift;
        // Only lines that are aligned the other way round are placed by the box's width.
        var byDirection = AlignsByDirection && layout.HasRightToLeft;
        var box = (byDirection ? bounds.Width : 0, Alignment.X);
        if (_pictureBox != box || _picture?.IsLiftable != (lift is not null))
            DropPicture();
        _picture ??= new TextPicture(layout, bounds.Width, Alignment.X, byDirection, liftable: lift is not null);
        _pictureBox = box;

        var origin = new SKPoint(
            bounds.Left + (bounds.Width * Alignment.X), bounds.Top + ((bounds.Height - layout.Height) * (1 - Alignment.Y)));
        if (OutlineWidth > 0)
            _picture.DrawOutline(painter, origin, OutlineColor.WithAlpha(OutlineColor.A * Color.A), OutlineWidth, lift);
        _picture.Draw(painter, origin, Color, lift);
    }

    private TextRequest CurrentRequest()
    {
        var box = new Vector2(FitsWidth ? MaxWidth : Width, FitsHeight ? float.PositiveInfinity : Height);
        return new TextRequest(Text, Face, FontSize, MinFontSize ?? FontSize, RichText, Wrap, Ellipsis, box);
    }

    private void DropPicture()
    {
        _picture?.Dispose();
        _picture = null;
    }
}
