using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>The tutor, the cloud that he speaks in, and the button inside it that answers him.</summary>
public sealed class TutorSpeech : Node
{
    private const float TextSize = 38;
    private const float CloudHeight = 400;

    // The text's distance from the cloud's sides and from its top and bottom, in the cloud's units.
    private const float TextSide = 76;
    private const float TextEnd = 84;

    // The cloud grows to hold the button below the text.
    private const float GotItRoom = 110;

    // Between the tutor's feet and the bottom of the screen, at the least.
    private const float FootRoom = 30;

    // Between a cloud that slides clear of something and that thing.
    private const float Gap = 12;

    // Between the moves that are tried of a place as a whole.
    private const float ShiftStep = 24;

    private const int SettlingFrames = 30;

    // He shows once what stands near his place has stood still this long, or, where something there never rests, after the longest.
    private const int RestFrames = 30;
    private const float Drift = 2;
    private const int LongestUnseenFrames = 90;

    // Within this of his place, what moves may yet come under him.
    private const float Near = 48;

    private readonly Label _tutorialText = Ui.Paragraph(size: TextSize).Named("tutorialText");
    private readonly Image _tutorialCloud = new Image(Art.Get("speechCloud")) { Fit = ImageFit.Stretch };
    private readonly Image _tutorialLittleCloud = new Image(Art.Get("littleCloud")).Sized(96, 80);
    private TutorSpot _spot = TutorSpot.Middle;
    private TutorPlace? _place;
    private Vector2 _nudge;
    private Vector2 _feet;
    private Vector2 _spotSize;
    private float _buttonRoom;
    private bool _withTutor = true;
    private int _unsettled;
    private int _unseenFrames;
    private int _restingFrames;
    private Dictionary<Node, Rect> _lastNear = [];
    private bool _seen;
    private (string Key, bool GotIt, TutorSpot Spot, bool WithTutor) _said;
    private (Vector2 Canvas, int Windows) _seenOn;
    private bool _clearWhenSeen;
    private float _inViewWhenSeen;
    private Sapion? _orsel;

    public TutorSpeech()
    {
        GotIt.Label.FontSize = TextSize;
        this.Hidden().Containing(_tutorialLittleCloud, _tutorialCloud.Containing(_tutorialText, GotIt));

        // The clouds lie on each other and on the tutor, who is drawn with them as one.
        _tutorialCloud.LiesOver = _tutorialLittleCloud.LiesOver = true;
    }

    public ActionButton GotIt { get; } = Ui.Button("gotIt", Theme.Green);

    /// <summary>Made when he is first needed, and kept for the rest of the visit.</summary>
    public Sapion Orsel => _orsel ??= SpawnOrsel();

    /// <summary>What the message is about, which the cloud keeps clear of besides faces and players' panels.</summary>
    public Func<IEnumerable<Node>> Shown { get; set; } = () => [];

    /// <summary>Shows all that the speech needs, whatever the last one left hidden.</summary>
    /// <param name="withTutor">Otherwise the cloud speaks alone.</param>
    public void Say(string key, bool gotIt, TutorSpot? spot = null, bool withTutor = true)
    {
        // Said again as he says it, he stays: his button may be under the pointer already.
        var said = (key, gotIt, spot ?? TutorSpot.Middle, withTutor);
        if (Active && _seen && said == _said)
            return;

        _said = said;
        (_spot, _place, _nudge, _withTutor) = (spot ?? TutorSpot.Middle, null, Vector2.Zero, withTutor);
        (Active, GotIt.Active) = (true, gotIt);
        this.At(_spot.Origin);
        _tutorialText.Localized(key);

        // As drawn, no smaller than any other text.
        _tutorialText.MinFontSize = Math.Min(TextSize, Theme.SmallestFont / _spot.CloudScale);
        _buttonRoom = gotIt ? GotItRoom : 0;
        _spotSize = new Vector2(_spot.CloudWidth, CloudHeight + _buttonRoom);
        _tutorialCloud.Sized(_spotSize.X, _spotSize.Y).Scale = new Vector2(_spot.CloudScale);
        _tutorialText.Stretched(TextSide, TextEnd, TextSide, TextEnd + (gotIt ? GotItRoom : 0));
        GotIt.CenteredAt(Anchor.Bottom, 0, TextEnd + (GotItRoom / 2) - 10);
        TakePlace(_spot.Places[0], Vector2.Zero);
        (_unsettled, _unseenFrames, _restingFrames, _lastNear) = (0, 0, 0, []);
        Show(false);
        TakeBestPlace(TutorAvoidance.Of(this, Shown(), _withTutor));
    }

    // Until he is seen he follows what he keeps clear of as it settles; once seen his button stays under the pointer, and he moves
    // only when his place is of no more use: the screen changes, by its shape, as the places laid out for one do not fit another,
    // or by a window that opens or closes, which changes what is in play; or what he keeps clear of comes under him.
    protected override void OnFrame()
    {
        var avoided = TutorAvoidance.Of(this, Shown(), _withTutor);
        if (_seen)
        {
            if (ScreenOf(avoided) != _seenOn || InView(avoided) > _inViewWhenSeen + 1)
                Reveal(avoided);

            return;
        }

        TakeBestPlace(avoided);
        var near = NearHim(avoided);
        _restingFrames = AtRest(near, _lastNear) ? _restingFrames + 1 : 0;
        _lastNear = near;
        if (_restingFrames >= RestFrames || ++_unseenFrames >= LongestUnseenFrames)
            Reveal(avoided);
    }

    // Takes the best place as the screen now stands, and shows him there.
    private void Reveal(TutorAvoidance avoided)
    {
        _unsettled = 0;
        TakeBestPlace(avoided);
        Show(true);
        _clearWhenSeen = _place is not null && IsClear(_place, _nudge, avoided);
        (_seenOn, _inViewWhenSeen) = (ScreenOf(avoided), InView(avoided));
    }

    private static (Vector2 Canvas, int Windows) ScreenOf(TutorAvoidance avoided) => (Stage.Current.CanvasSize, avoided.Windows);

    // What his place covers by the measure that it was taken by: all that he keeps clear of, where that was clear, or else what
    // must stay in view whatever he says.
    private float InView(TutorAvoidance avoided) =>
        _place is null ? 0 : Covered(_place, _nudge, _clearWhenSeen ? avoided : avoided.Least ?? avoided);

    // What stands within reach of his place as he now takes it: what moves elsewhere cannot come under him before he is seen.
    private Dictionary<Node, Rect> NearHim(TutorAvoidance avoided)
    {
        if (_place is null)
            return [];

        var (cloud, _) = Drawn(_place, _nudge);
        var reach = Grown(_withTutor && !_place.Alone ? cloud.Including(TutorRect(_place, whole: true)) : cloud, Near);
        return avoided.Stances.Where(stance => stance.Value.Overlaps(reach) || reach.Contains(stance.Value.Center))
            .ToDictionary(stance => stance.Key, stance => stance.Value);
    }

    // His own fading is his holder's, so he hides within it.
    private void Show(bool seen)
    {
        _seen = _tutorialCloud.Interactable = seen;
        _tutorialCloud.Opacity = _tutorialLittleCloud.Opacity = Orsel.Opacity = seen ? 1 : 0;
    }

    // A figure that breathes drifts by less than this a frame; a window that slides in or a row that grows moves further, or changes
    // what there is.
    private static bool AtRest(Dictionary<Node, Rect> now, Dictionary<Node, Rect> before) => now.Count == before.Count
        && now.All(stance => before.TryGetValue(stance.Key, out var was)
            && Vector2.Distance(stance.Value.Min, was.Min) + Vector2.Distance(stance.Value.Max, was.Max) < Drift);

    private void TakeBestPlace(TutorAvoidance avoided)
    {
        if (_place is not null && IsClear(_place, _nudge, avoided))
            return;

        // Where nothing is clear, looking again each frame would find nothing new as long as the screen stays as it is.
        if (_unsettled > 0)
        {
            _unsettled--;
            return;
        }

        var (best, nudge) = BestPlace(avoided);
        if (!IsClear(best, nudge, avoided) && avoided.Least is { } least)
            (best, nudge) = BestPlace(least);

        _unsettled = IsClear(best, nudge, avoided) ? 0 : SettlingFrames;
        if (best != _place || nudge != _nudge)
            TakePlace(best, nudge);
    }

    // Of the places as laid out where the tutor and his cloud are clear, the first that needs the shortest slide of the cloud;
    // failing that, the nearest that moving a place as a whole makes clear, with the tutor and then without him; failing that,
    // the least covered.
    private (TutorPlace Place, Vector2 Nudge) BestPlace(TutorAvoidance avoided)
    {
        var places = _spot.Places.Where(Holds).ToList() is [_, ..] holding ? holding : [.. _spot.Places];
        var options = places.Select(place =>
        {
            var nudge = CloudCovered(place, Vector2.Zero, avoided) < 1 ? Vector2.Zero : ClearingNudge(place, avoided) ?? Vector2.Zero;
            return (Place: place, Nudge: nudge, Covered: Covered(place, nudge, avoided));
        }).ToList();
        var clear = options.Where(option => option.Covered < 1)
            .OrderBy(option => option.Place.Alone && _withTutor).ThenBy(option => option.Nudge.Length()).ToList();
        if (clear is [var first, ..])
            return (first.Place, first.Nudge);

        var moved = (_withTutor ? [false, true] : new[] { true }).Select(alone => Moved(places, alone, avoided)).FirstOrDefault(place => place is not null);
        if (moved is not null)
            return (moved, Vector2.Zero);

        // His button off every button comes before all else: a player could not tell which one it answers.
        var least = options.OrderBy(option => GotItCovered(option.Place, option.Nudge, avoided) >= 1).ThenBy(option => option.Covered).First();
        return (least.Place, least.Nudge);
    }

    // The nearest place, moved as a whole with its tutor, tail and cloud, that keeps a gap from all that they avoid.
    private TutorPlace? Moved(List<TutorPlace> places, bool alone, TutorAvoidance avoided) =>
        places.Select(place => place with { Alone = alone || place.Alone })
            .SelectMany(place => Shifts(place).Select(shift => (Place: Shifted(place, shift), Distance: shift.Length())))
            .OrderBy(option => option.Distance)
            .Select(option => option.Place)
            .FirstOrDefault(place => Covered(place, Vector2.Zero, avoided, Gap) < 1);

    // Whether the cloud's size there holds the words at no less than the smallest text.
    private bool Holds(TutorPlace place)
    {
        var saved = _tutorialCloud.Size;
        _tutorialCloud.Size = SizeAt(place);
        _tutorialCloud.ForceLayout();
        var holds = !_tutorialText.Overflows;
        _tutorialCloud.Size = saved;
        _tutorialCloud.ForceLayout();
        return holds;
    }

    private static TutorPlace Shifted(TutorPlace place, Vector2 shift) =>
        place with { Feet = place.Feet + shift, Cloud = place.Cloud + shift, Tail = place.Tail + shift };

    // Every move, on a grid through the place as laid out, that keeps the cloud and the tutor on the screen.
    private IEnumerable<Vector2> Shifts(TutorPlace place)
    {
        var (cloud, _) = Drawn(place, Vector2.Zero);
        var drawn = _withTutor && !place.Alone ? cloud.Including(TutorRect(place, whole: true)) : cloud;
        var screen = Inner(Stage.Current.Root.WorldRect);
        var (least, most) = (screen.Min - drawn.Min, screen.Max - drawn.Max);
        for (var x = MathF.Ceiling(least.X / ShiftStep) * ShiftStep; x <= most.X; x += ShiftStep)
        {
            for (var y = MathF.Ceiling(least.Y / ShiftStep) * ShiftStep; y <= most.Y; y += ShiftStep)
                yield return new Vector2(x, y);
        }
    }

    private void TakePlace(TutorPlace place, Vector2 slide)
    {
        (_place, _nudge) = (place, slide);
        Orsel.Active = _tutorialLittleCloud.Active = _withTutor && !place.Alone;
        _feet = FeetAt(place);
        Orsel.Standing(Anchor.Center, _feet.X, _feet.Y, _spot.TutorScale);
        _tutorialCloud.Position = place.Cloud + slide;
        // The tail stands between the cloud and the tutor, who stays.
        _tutorialLittleCloud.Position = place.Tail + (slide / 2);
        _tutorialCloud.Size = SizeAt(place);
    }

    // The least slide of the cloud up, down or aside that takes it and its button off everything they cover and keeps it on the
    // screen; none when no such slide exists. The tutor stays where he stands.
    private Vector2? ClearingNudge(TutorPlace place, TutorAvoidance avoided)
    {
        var (cloud, button) = Drawn(place, Vector2.Zero);
        var screen = Inner(Stage.Current.Root.WorldRect);
        var onScreen = Vector2.Clamp(Vector2.Zero, screen.Min - cloud.Min, Vector2.Max(screen.Min - cloud.Min, screen.Max - cloud.Max));
        var byButton = GotIt.Active ? avoided.ByButton.Where(rect => Overlap(button, rect) > 0).Select(rect => (Drawn: button, Avoided: rect)) : [];
        var slides = avoided.ByCloud.Concat(avoided.Buttons.Where(rect => !TutorAvoidance.Hides(cloud, rect)))
            .Where(rect => Overlap(cloud, rect) > 0).Select(rect => (Drawn: cloud, Avoided: rect)).Concat(byButton)
            .SelectMany(pair => new[]
            {
                new Vector2(0, pair.Avoided.Min.Y - pair.Drawn.Max.Y - Gap), new Vector2(0, pair.Avoided.Max.Y - pair.Drawn.Min.Y + Gap),
                new Vector2(pair.Avoided.Min.X - pair.Drawn.Max.X - Gap, 0), new Vector2(pair.Avoided.Max.X - pair.Drawn.Min.X + Gap, 0),
            }).Append(onScreen);
        return slides.Where(slide => CloudCovered(place, slide, avoided) < 1).OrderBy(slide => slide.Length()).Cast<Vector2?>().FirstOrDefault();
    }

    private Vector2 SizeAt(TutorPlace place) => place.CloudSize is { } size ? size + new Vector2(0, _buttonRoom) : _spotSize;

    // The area of the cloud and its button that would cover what they must not, or come nearer the screen's edge than any panel
    // may, and of the tutor that would stand in front of a face or of what is shown, or off the screen; each grown by the margin.
    private float Covered(TutorPlace place, Vector2 nudge, TutorAvoidance avoided, float margin = 0) =>
        CloudCovered(place, nudge, avoided, margin) + TutorCovered(place, avoided, margin);

    // The cloud hides no part of the tutor who speaks it, either.
    private float CloudCovered(TutorPlace place, Vector2 nudge, TutorAvoidance avoided, float margin = 0)
    {
        var (cloud, button) = Drawn(place, nudge);
        var tutor = _withTutor && !place.Alone ? Overlap(cloud, TutorRect(place)) : 0;
        var byButton = GotIt.Active ? avoided.ByButton.Sum(rect => Overlap(Grown(button, margin), rect)) : 0;
        var peeping = avoided.Buttons.Where(rect => !TutorAvoidance.Hides(cloud, rect)).Sum(rect => Overlap(Grown(cloud, margin), rect));
        return tutor + byButton + peeping + avoided.ByCloud.Sum(rect => Overlap(Grown(cloud, margin), rect)) +
               (Area(cloud) - Overlap(cloud, Inner(Stage.Current.Root.WorldRect)));
    }

    private float GotItCovered(TutorPlace place, Vector2 nudge, TutorAvoidance avoided) =>
        GotIt.Active ? avoided.ByButton.Sum(rect => Overlap(Drawn(place, nudge).Button, rect)) : 0;

    private float TutorCovered(TutorPlace place, TutorAvoidance avoided, float margin = 0)
    {
        if (!_withTutor || place.Alone)
            return 0;

        var tutor = TutorRect(place, whole: true);
        return avoided.ByTutor.Sum(rect => Overlap(Grown(tutor, margin), rect)) + (Area(tutor) - Overlap(tutor, Stage.Current.Root.WorldRect));
    }

    private static Rect Inner(Rect screen) =>
        new(screen.Min + new Vector2(Theme.EdgeMargin), screen.Size - new Vector2(2 * Theme.EdgeMargin));

    private static Rect Grown(Rect rect, float margin) => new(rect.Min - new Vector2(margin), rect.Size + new Vector2(2 * margin));

    // Within what rounding leaves of the areas' difference.
    private bool IsClear(TutorPlace place, Vector2 nudge, TutorAvoidance avoided) => Covered(place, nudge, avoided) < 1;

    // Where the tutor would be drawn at that place, his head and body, or to the tips of his limbs and hat: where he is, moved by
    // as much as his feet would move.
    private Rect TutorRect(TutorPlace place, bool whole = false)
    {
        var drawn = whole
            ? Orsel.Figure.SelfAndDescendants().OfType<Image>().Where(part => part.Active && part.Sprite is not null)
                .Aggregate(FigureRect(Orsel), (figure, part) => figure.Including(part.WorldRect))
            : FigureRect(Orsel);
        return new Rect(drawn.Min + FeetAt(place) - _feet, drawn.Size);
    }

    // A place laid out for a higher screen would stand him below the bottom of a lower one: he stands on its bottom instead.
    private Vector2 FeetAt(TutorPlace place)
    {
        var bottom = -Stage.Current.CanvasSize.Y * _spot.Origin.Y;
        return place.Feet with { Y = Math.Max(place.Feet.Y, bottom + FootRoom) };
    }

    // Where the cloud and its button would be drawn at that place.
    private (Rect Cloud, Rect Button) Drawn(TutorPlace place, Vector2 nudge)
    {
        var (savedPosition, savedSize) = (_tutorialCloud.Position, _tutorialCloud.Size);
        (_tutorialCloud.Position, _tutorialCloud.Size) = (place.Cloud + nudge, SizeAt(place));
        var drawn = (_tutorialCloud.WorldRect, GotIt.WorldRect);
        (_tutorialCloud.Position, _tutorialCloud.Size) = (savedPosition, savedSize);
        return drawn;
    }

    private static float Overlap(Rect a, Rect b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return max.X > min.X && max.Y > min.Y ? (max.X - min.X) * (max.Y - min.Y) : 0;
    }

    private static float Area(Rect rect) => rect.Size.X * rect.Size.Y;

    /// <summary>Of faces and panels, those that are not hidden behind a window.</summary>
    public static IEnumerable<Node> InView(IEnumerable<Node> kept, IReadOnlyCollection<Node> onScreen)
    {
        var windows = onScreen.OfType<WindowFrame>().ToList();
        return kept.Where(node => node.IsShown && !windows.Any(window =>
            window.WorldRect.Contains(node.WorldRect.Center) && !node.SelfAndAncestors().Contains(window)));
    }

    /// <summary>Where a character's head and body are drawn, within the far larger canvas of the figure.</summary>
    public static Rect FigureRect(Sapion sapion) => sapion.Figure.Head.WorldRect.Including(sapion.Figure.Body.WorldRect);

    /// <summary>What a shown control takes of the screen: a lifted character takes its head and body, and each limb and thing that it holds.</summary>
    public static IEnumerable<Rect> DrawnRects(Node node) => node.Children is [Sapion sapion]
        ? sapion.Figure.SelfAndDescendants().OfType<Image>().Where(part => part.IsShown && part.Sprite is not null)
            .Select(part => part.WorldRect).Prepend(FigureRect(sapion))
        : [node.WorldRect];

    private Sapion SpawnOrsel()
    {
        var orsel = Add(new Sapion());
        orsel.SendToBack();
        orsel.SetSapion(parts: null, Character.Orsel);
        AssetsLoader.Instance.KeepCharacter(Character.Orsel, orsel);
        return orsel;
    }

}
