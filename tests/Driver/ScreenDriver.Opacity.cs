namespace Tarvimex.Tests.Driver;

// A panel that carries a text or a number is opaque: nothing of what lies behind it may show through it.
public partial class ScreenDriver
{
    private const float Opaque = 0.99f;
    private const float Unseen = 0.01f;

    // Where each shape and picture stood and how strongly it was drawn, at the latest two frames that were looked at: a panel
    // that slides or fades is judged once it stands as it did a step earlier.
    private readonly List<(long Frame, Dictionary<Graphic, (Rect Place, float Alpha)> Seen)> _strengths = [];

    // A panel is the nearest shape or picture drawn behind the middle of the text's letters that covers that point; a gauge's
    // part-filled bar and a ring with no fill are not panels, and what covers the whole canvas is a backdrop or a veil. A tint
    // laid wholly on an opaque panel, such as a tab's glow under the pointer, lets nothing through.
    private void CheckPanelsOpaque()
    {
        var canvas = new Rect(-App.Stage.CanvasSize / 2, App.Stage.CanvasSize);
        var before = _strengths.LastOrDefault(sample => sample.Frame < App.Frame).Seen ?? [];
        var now = Strengths();
        var drawn = new List<(Graphic Graphic, Rect Place)>();
        var faults = new List<string>();
        foreach (var node in Shown(App.Stage.Root).Where(IsInView))
        {
            if (node is Label label && CarrierOf(label, drawn, canvas) is { Alpha: < Opaque } carrier
                && before.TryGetValue(carrier.Graphic, out var earlier) && earlier == now[carrier.Graphic])
            {
                faults.Add($"\"{TextOf(label).ReplaceLineEndings(" ")}\" on {PathOf(carrier.Graphic)}, {Strength(carrier.Graphic, carrier.Point)}");
            }
            else if (node is Shape or Image && now.TryGetValue((Graphic)node, out var seen))
            {
                drawn.Add(((Graphic)node, seen.Place));
            }
        }

        if (faults is [_, ..])
            throw Failure("Text on a see-through panel: " + string.Join("; ", faults.Distinct().Take(6)));
    }

    /// <summary>Notes how each shape and picture stands in this frame, for the check a step later.</summary>
    private Dictionary<Graphic, (Rect Place, float Alpha)> Strengths()
    {
        var seen = Shown(App.Stage.Root).Where(IsInView).OfType<Graphic>().Where(graphic => graphic is Shape or Image)
            .Select(graphic => (graphic, place: Clipped(graphic, graphic.WorldRect)))
            .Where(graphic => graphic.place is not null)
            .ToDictionary(graphic => graphic.graphic, graphic => (graphic.place!.Value, graphic.graphic.Color.A * OpacityOf(graphic.graphic)));
        _strengths.RemoveAll(sample => sample.Frame == App.Frame);
        _strengths.Add((App.Frame, seen));
        if (_strengths.Count > 2)
            _strengths.RemoveAt(0);
        return seen;
    }

    private static (Graphic Graphic, float Alpha, Vector2 Point)? CarrierOf(Label label, List<(Graphic Graphic, Rect Place)> drawn, Rect canvas)
    {
        if (label.Color.A <= Unseen || TextOf(label).Trim().Length == 0 || ShownPart(label) is not { } letters)
            return null;

        // From the front, lazily: only pictures above the backdrop have their pixels read.
        var point = letters.Center;
        var beneath = drawn.AsEnumerable().Reverse().Where(behind => behind.Place.Contains(point))
            .Where(behind => behind.Graphic.Color.A * OpacityOf(behind.Graphic) > Unseen)
            .TakeWhile(behind => !Covers(behind.Place, canvas))
            .Where(behind => behind.Graphic.FillAmount >= 1)
            .Select(behind => (behind.Graphic, behind.Place, Alpha: AlphaOf(behind.Graphic, point)))
            .Where(behind => behind.Alpha > Unseen);
        if (beneath.FirstOrDefault() is not { Graphic: not null } top)
            return null;

        var tint = beneath.Skip(1).Any(under => under.Alpha >= Opaque && Within(top.Place, under.Place));
        return (top.Graphic, tint ? 1 : top.Alpha, point);
    }

    // How much of what lies behind that point it hides: its fill or a picture's pixel there, with the opacity of it and its
    // ancestors.
    private static float AlphaOf(Graphic graphic, Vector2 point) => graphic switch
    {
        Shape shape => shape.Color.A * OpacityOf(shape),
        Image { Sprite: not null } image => image.Color.A * image.AlphaAt(image.WorldToLocal(point)) * OpacityOf(image),
        _ => 0,
    };

    private static float OpacityOf(Node node) => node.SelfAndAncestors().Aggregate(1f, (opacity, step) => opacity * step.Opacity);

    private static string Strength(Graphic graphic, Vector2 point) => graphic is Image image
        ? $"picture's alpha there {image.AlphaAt(image.WorldToLocal(point)):0.00}, tint alpha {image.Color.A:0.00}, opacity {OpacityOf(image):0.00}"
        : $"fill alpha {graphic.Color.A:0.00}, opacity {OpacityOf(graphic):0.00}";

    private static bool Covers(Rect place, Rect canvas) => place.Size.X >= canvas.Size.X && place.Size.Y >= canvas.Size.Y;
}
