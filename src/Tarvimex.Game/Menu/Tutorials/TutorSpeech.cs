using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>The tutor, the cloud that he speaks in, and the button inside it that answers him.</summary>
public sealed class TutorSpeech : Node
{
    private const float TextSize = 38;
    private const float CloudHeight = 400;

    // The height of the screen for which the spots were laid out.
    private const float LaidOutHeight = 1080;

    // The text's distance from the cloud's sides and from its top and bottom, in the cloud's units.
    private const float TextSide = 76;
    private const float TextEnd = 84;

    // The cloud grows to hold the button below the text.
    private const float GotItRoom = 110;

    // Between a cloud that slides clear of something and that thing.
    private const float Gap = 12;

    private readonly Label _tutorialText = Ui.Paragraph(size: TextSize).Named("tutorialText");
    private readonly Image _tutorialCloud = new Image(Art.Get("speechCloud")) { Fit = ImageFit.Stretch };
    private readonly Image _tutorialLittleCloud = new Image(Art.Get("littleCloud")).Sized(96, 80);
    private TutorSpot _spot = TutorSpot.Middle;
    private TutorPlace? _place;
    private float _nudge;
    private Vector2 _fitShift;
    private float _tutorDrop;
    private Vector2 _spotSize;
    private float _buttonRoom;
    private Sapion? _orsel;

    public TutorSpeech()
    {
        GotIt.Label.FontSize = TextSize;
        this.Hidden().Containing(_tutorialLittleCloud, _tutorialCloud.Containing(_tutorialText, GotIt));
    }

    public ActionButton GotIt { get; } = Ui.Button("gotIt", Theme.Green);

    /// <summary>Made when he is first needed, and kept for the rest of the visit.</summary>
    public Sapion Orsel => _orsel ??= SpawnOrsel();

    /// <summary>What the message is about, which the cloud keeps clear of besides faces and players' panels.</summary>
    public Func<IEnumerable<Node>> Shown { get; set; } = () => [];

    /// <summary>Shows all that the speech needs, whatever the last one left hidden.</summary>
    public void Say(string key, bool gotIt, TutorSpot? spot = null)
    {
        (_spot, _place, _nudge) = (spot ?? TutorSpot.Middle, null, 0);
        (Active, GotIt.Active) = (true, gotIt);
        this.At(_spot.Origin);
        _tutorialText.Localized(key);

        // As drawn, no smaller than any other text.
        _tutorialText.MinFontSize = Math.Min(TextSize, Theme.SmallestFont / _spot.CloudScale);
        _buttonRoom = gotIt ? GotItRoom : 0;
        var (width, height) = FitCloud(CloudHeight + _buttonRoom);
        _spotSize = new Vector2(width, height);
        _tutorialCloud.Sized(width, height).Scale = new Vector2(_spot.CloudScale);
        _tutorialText.Stretched(TextSide, TextEnd, TextSide, TextEnd + (gotIt ? GotItRoom : 0));
        GotIt.CenteredAt(Anchor.Bottom, 0, TextEnd + (GotItRoom / 2) - 10);
        TakeBestPlace();
    }

    protected override void OnFrame() => TakeBestPlace();

    private void TakeBestPlace()
    {
        var avoided = Avoided().ToList();
        if (_place is not null && IsClear(_place, _nudge, avoided))
            return;

        // A place that is clear as laid out comes first, then one that a short slide up or down clears, then the least covered.
        var (best, nudge) = BestPlace(avoided);
        if (best != _place || nudge != _nudge)
            TakePlace(best, nudge);
    }

    private (TutorPlace Place, float Nudge) BestPlace(List<Rect> avoided)
    {
        if (_spot.Places.FirstOrDefault(place => IsClear(place, 0, avoided)) is { } clear)
            return (clear, 0);

        var slid = _spot.Places.Select(place => (Place: place, Nudge: ClearingNudge(place, avoided)))
            .Where(option => option.Nudge is not null).OrderBy(option => Math.Abs(option.Nudge!.Value)).ToList();
        return slid is [var first, ..]
            ? (first.Place, first.Nudge!.Value)
            : (_spot.Places.MinBy(place => Covered(place, 0, avoided))!, 0);
    }

    private void TakePlace(TutorPlace place, float nudge)
    {
        (_place, _nudge) = (place, nudge);
        var slide = new Vector2(0, nudge);
        Orsel.Standing(Anchor.Center, place.Feet.X, place.Feet.Y - _tutorDrop + nudge, _spot.TutorScale);
        _tutorialCloud.Position = place.Cloud + _fitShift + slide;
        _tutorialLittleCloud.Position = place.Tail - new Vector2(0, _tutorDrop) + slide;
        _tutorialCloud.Size = SizeAt(place);
    }

    // The least slide up or down, the tutor with his cloud, that takes the cloud off everything it covers and keeps it on the
    // screen; none when no such slide exists.
    private float? ClearingNudge(TutorPlace place, List<Rect> avoided)
    {
        var cloud = CloudRect(place, 0);
        var across = avoided.Where(rect => rect.Min.X < cloud.Max.X && cloud.Min.X < rect.Max.X).ToList();
        var slides = across.SelectMany(rect => new[] { rect.Min.Y - cloud.Max.Y - Gap, rect.Max.Y - cloud.Min.Y + Gap });
        return slides.Where(slide => IsClear(place, slide, avoided)).OrderBy(Math.Abs).Cast<float?>().FirstOrDefault();
    }

    private Vector2 SizeAt(TutorPlace place) => place.CloudSize is { } size ? size + new Vector2(0, _buttonRoom) : _spotSize;

    // The cloud's size in its own units, and where that moves it and the tutor, for the screen's present shape.
    private (float Width, float Height) FitCloud(float height)
    {
        (_fitShift, _tutorDrop) = (Vector2.Zero, 0);
        var (canvas, scale, width) = (Stage.Current.CanvasSize, _spot.CloudScale, _spot.CloudWidth);
        var outward = _spot.Origin.X > 0.5f ? 1 : -1;
        var outerEdge = (canvas.X / 2) + (outward * _spot.Places[0].Cloud.X) + (width * scale / 2);
        var room = _spot.ClearOfMiddle is { } middle ? outerEdge - middle : float.PositiveInfinity;
        if (room >= width * scale)
            return (width, height);

        // The text keeps the room it had, as far as the screen's extra height allows.
        var narrowed = room / scale;
        var (textWidth, textHeight) = (width - (2 * TextSide), CloudHeight - (2 * TextEnd));
        var grown = textHeight * ((textWidth / (narrowed - (2 * TextSide))) - 1);
        var drop = Math.Clamp(grown * scale, 0, Math.Max(0, canvas.Y - LaidOutHeight));
        (_fitShift, _tutorDrop) = (new Vector2(outward * (width - narrowed) * scale / 2, -drop / 2), drop);
        return (narrowed, height + (drop / scale));
    }

    // The area of the cloud that would cover what it must not, or lie within the screen's margin.
    private float Covered(TutorPlace place, float nudge, List<Rect> avoided)
    {
        var cloud = CloudRect(place, nudge);
        var screen = Stage.Current.Root.WorldRect;
        screen = new Rect(screen.Min + new Vector2(Theme.Margin), screen.Size - new Vector2(2 * Theme.Margin));
        return avoided.Sum(rect => Overlap(cloud, rect)) + (Area(cloud) - Overlap(cloud, screen));
    }

    // Within what rounding leaves of the areas' difference.
    private bool IsClear(TutorPlace place, float nudge, List<Rect> avoided) => Covered(place, nudge, avoided) < 1;

    private Rect CloudRect(TutorPlace place, float nudge)
    {
        var (savedPosition, savedSize) = (_tutorialCloud.Position, _tutorialCloud.Size);
        (_tutorialCloud.Position, _tutorialCloud.Size) = (place.Cloud + _fitShift + new Vector2(0, nudge), SizeAt(place));
        var cloud = _tutorialCloud.WorldRect;
        (_tutorialCloud.Position, _tutorialCloud.Size) = (savedPosition, savedSize);
        return cloud;
    }

    // Faces and players' panels stay in view whatever he says. A face that the tutor himself stands in front of is his to hide,
    // as where he takes the opponent's corner of a fight.
    private IEnumerable<Rect> Avoided()
    {
        var onScreen = Stage.Current.Root.SelfAndDescendants().Where(node => node.IsShown).ToList();
        var faces = onScreen.OfType<Sapion>().Where(sapion => sapion != _orsel).Select(sapion => (Node)sapion.Figure.Head);
        var kept = InView(faces.Concat(onScreen.OfType<Fight.PlayerProgress>()), onScreen, FigureRect(Orsel));
        var titles = onScreen.OfType<WindowFrame>().Select(window => window.Title).OfType<Label>().Where(title => title.IsShown);
        return Shown().Where(node => !node.IsDestroyed && node.IsShown).Select(DrawnRect)
            .Concat(kept.Select(node => node.WorldRect)).Concat(titles.Select(title => title.LettersRect));
    }


    private static float Overlap(Rect a, Rect b)
    {
        var (min, max) = (Vector2.Max(a.Min, b.Min), Vector2.Min(a.Max, b.Max));
        return max.X > min.X && max.Y > min.Y ? (max.X - min.X) * (max.Y - min.Y) : 0;
    }

    private static float Area(Rect rect) => rect.Size.X * rect.Size.Y;

    /// <summary>Of faces and panels, those that are not hidden behind a window, nor behind the tutor.</summary>
    public static IEnumerable<Node> InView(IEnumerable<Node> kept, IReadOnlyCollection<Node> onScreen, Rect tutor)
    {
        var windows = onScreen.OfType<WindowFrame>().ToList();
        return kept.Where(node => node.IsShown && Overlap(node.WorldRect, tutor) == 0 && !windows.Any(window =>
            window.WorldRect.Contains(node.WorldRect.Center) && !node.SelfAndAncestors().Contains(window)));
    }

    /// <summary>Where a character's head and body are drawn, within the far larger canvas of the figure.</summary>
    public static Rect FigureRect(Sapion sapion) => sapion.Figure.Head.WorldRect.Including(sapion.Figure.Body.WorldRect);

    /// <summary>What a shown control takes of the screen: a lifted character takes its figure.</summary>
    public static Rect DrawnRect(Node node) => node.Children is [Sapion sapion] ? FigureRect(sapion) : node.WorldRect;

    private Sapion SpawnOrsel()
    {
        var orsel = Add(new Sapion());
        orsel.SendToBack();
        orsel.SetSapion(parts: null, Character.Orsel);
        AssetsLoader.Instance.KeepCharacter(Character.Orsel, orsel);
        return orsel;
    }
}
