using Tarvimex.Game.Look;
using Tarvimex.Game.Menu.Tutorials;
using Tarvimex.Game.Player.Avatar;
using Tarvimex.Game.Progression.Bonuses;
using Tarvimex.Game.Progression.Clouds;
using Tarvimex.Game.Social.Clans;
using Tarvimex.Game.Social.Players;

namespace Tarvimex.Tests.Driver;

// What a player reads or taps, as the overlap and card checks see it: items, the ink that each draws, and the panels and veils
// that cover what lies behind them.
public partial class ScreenDriver
{
    // Less than this is barely seen, as a piece fades in or out.
    private const float Seen = 0.5f;
    private const float Hiding = 0.9f;
    private const float VeilAlpha = 0.25f;

    // Of a line's height, above its capitals and below its descenders.
    private const float AboveLetters = 0.15f;
    private const float BelowLetters = 0.05f;

    /// <param name="Ink">Where it draws, less what clipping cuts away.</param>
    /// <param name="Item">What the player reads as one thing, which it is part of.</param>
    /// <param name="Order">Its place in the drawing: later ones are drawn over earlier ones.</param>
    private readonly record struct Mark(Node Node, Rect Ink, Node Item, int Order);

    /// <param name="Opaque">Whether it hides what it covers; any other still carries what stands on it.</param>
    private readonly record struct Panel(Shape Shape, Rect Place, int Order, bool Opaque);

    /// <summary>What is drawn, as marks of items and as the plain panels they stand on, with where veils fall in the drawing.</summary>
    /// <param name="Modal">Whether it also keeps the pointer from what it dims, as a dialog's or the tutorial's veil does.</param>
    private readonly record struct Veil(int Order, bool Modal);

    private sealed record Drawing(List<Mark> Marks, List<Panel> Panels, List<Veil> Veils)
    {
        /// <summary>A veil between the two: what is drawn before it is the scene behind a window.</summary>
        public bool Veiled(int earlier, int later) => Veils.Exists(veil => veil.Order > earlier && veil.Order < later);

        /// <summary>A modal veil between the two: the player is asked to read what is in front of it, not what it dims.</summary>
        public bool Dimmed(int earlier, int later) => Veils.Exists(veil => veil.Modal && veil.Order > earlier && veil.Order < later);
    }

    private Drawing Draw()
    {
        App.MakeCurrent();
        var canvas = new Rect(-App.Stage.CanvasSize / 2, App.Stage.CanvasSize);
        var (marks, panels, veils) = (new List<Mark>(), new List<Panel>(), new List<Veil>());
        foreach (var (node, order) in Shown(App.Stage.Root).Select((node, order) => (node, order)))
        {
            if (OpacityOf(node) < Seen || IsPassing(node))
                continue;

            // A veil is a veil even where a button that it is part of closes the window when it is tapped. Of a world layer, as
            // the map, only the texts and pictures that stand on it count, as its pins.
            var item = ItemOf(node);
            if (InWorld(node))
            {
                if (node is Label or Image && Ink(node, item, canvas) is { } seen && Clipped(node, seen) is { } shown)
                    marks.Add(new Mark(node, shown, item ?? node, order));
            }
            else if (node is Shape { Color.A: > 0 } veiling && SpansCanvas(veiling.WorldRect, canvas))
            {
                if (veiling.Color.A * OpacityOf(veiling) >= VeilAlpha)
                    veils.Add(new Veil(order, KeepsPointer(veiling)));
            }
            else if (Ink(node, item, canvas) is { } ink && Clipped(node, ink) is { } shown)
                marks.Add(new Mark(node, shown, item ?? node, order));
            else if (item is null && node is Shape { Color.A: > 0 } shape && Clipped(shape, shape.WorldRect) is { } place
                && place.Size.X * place.Size.Y >= SmallestPanel)
            {
                panels.Add(new Panel(shape, place, order, shape.Color.A * OpacityOf(shape) >= Hiding));
            }
        }

        return new Drawing(marks, panels, veils);
    }

    // Parts of one item are one: a button with its face, label and icon, a pill with its number, a row with its pieces, a
    // figure with its limbs. The outermost is the item, so that a badge on its tile is part of the tile.
    private static Node? ItemOf(Node node) => node.SelfAndAncestors().LastOrDefault(IsItem);

    // Drawn of many pieces that lie on one another, each is one figure, as a character is.
    private static readonly HashSet<string> Figures = ["TankView"];

    private static bool IsItem(Node node) => node switch
    {
        _ when Figures.Contains(node.GetType().Name) => true,
        Button or Sapion or ListRow or LevelMark or FlagView or CharacterPortrait or ClanEmblemController => true,

        // A pill, a badge or a disc: rounded to its full height, carrying a text or a sign.
        Shape shape => shape.Radius * 2 >= shape.Height - 0.5f && shape.Children.Any(child => child is Label or Image),
        _ => false,
    };

    // Letters for a text; the sprite's place for a picture; the face for a shape that is part of an item. A picture that is
    // not part of one counts when a player reads it, as an icon or a flag, and not when it is scenery that fills much of the
    // screen or covers its box.
    private Rect? Ink(Node node, Node? item, Rect canvas) => node switch
    {
        Label label when TextOf(label).Trim().Length > 0 && label.Color.A >= Seen => Letters(label),
        Image { Sprite: { } sprite, Color.A: >= Seen } image when PictureRect(image, sprite) is var place
            && (item is not null || (image.Fit != ImageFit.Cover && place.Size.X < canvas.Size.X / 2 && place.Size.Y < canvas.Size.Y / 2)) =>
            image.SliceBorder > 0 ? place : Painted(place, sprite),
        Shape { Color.A: > 0 } or Shape { BorderWidth: > 0 } when item is not null => node.WorldRect,
        _ => null,
    };

    // A line's box reaches above the capitals and below the descenders; the letters keep within the middle of it.
    private static Rect Letters(Label label)
    {
        var box = label.LettersRect;
        var line = label.LineHeight * (label.Width > 0 ? label.WorldRect.Size.X / label.Width : 1);
        var (above, below) = (AboveLetters * line, BelowLetters * line);
        return box.Size.Y <= above + below ? box : new Rect(box.Min + new Vector2(0, below), box.Size - new Vector2(0, above + below));
    }

    private static Rect PictureRect(Image image, Sprite sprite)
    {
        var box = image.WorldRect;
        if (image.Fit == ImageFit.Stretch || image.SliceBorder > 0 || sprite.Width == 0 || sprite.Height == 0)
            return box;

        var ratios = box.Size / sprite.Size;
        var size = sprite.Size * (image.Fit == ImageFit.Cover ? Math.Max(ratios.X, ratios.Y) : Math.Min(ratios.X, ratios.Y));
        return new Rect(box.Center - (size / 2), size);
    }

    // A glow, the rays behind a prize and the tutorial's pointing hand pass over and under their neighbours, and no one reads
    // them.
    private static bool IsPassing(Node node) =>
        node.SelfAndAncestors().Any(step => step is Glow or TutorialTap || step.Get<BonusAnimation>() is not null);

    // It, or the layer it is drawn in, stops the pointer, and nothing above lets the pointer pass.
    private static bool KeepsPointer(Node veil) =>
        veil.SelfAndAncestors().Any(step => step.CatchesInput) && veil.SelfAndAncestors().All(step => step.BlocksInput);

    private static bool SpansCanvas(Rect place, Rect canvas) => place.Size.X >= canvas.Size.X - 1 && place.Size.Y >= canvas.Size.Y - 1;

    // A node that lies over on purpose, with whatever is under it, may cover what else its parent holds: a badge its tile, a
    // cross its window's corner. It may not cover what belongs elsewhere.
    private static bool LiesOver(Node node, Node other) => node.SelfAndAncestors()
        .Any(step => step is { LiesOver: true, Parent: { } parent } && IsUnder(other, parent) && !IsUnder(other, step)
            && step.LiesOverOnly?.Invoke(other) != false);

    private static bool IsUnder(Node node, Node ancestor) => node.SelfAndAncestors().Contains(ancestor);

    private static string Described(Mark mark)
    {
        var item = mark.Item;
        var text = Shown(item).OfType<Label>().Select(TextOf).FirstOrDefault(text => text.Trim().Length > 0);
        var what = mark.Node is Image { Sprite: { } sprite } && mark.Node != item ? $" its picture {sprite.Name}" : "";
        return $"{(text is null ? "" : $"\"{text}\" ")}[{PathOf(item)}]{what}";
    }

    private static string At(Rect place) => $"({place.Min.X:0}, {place.Min.Y:0})–({place.Max.X:0}, {place.Max.Y:0})";
}
