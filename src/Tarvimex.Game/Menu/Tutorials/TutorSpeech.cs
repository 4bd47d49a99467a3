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

    // Between a cloud that slides clear of something and that thing.
    private const float Gap = 12;

    private readonly Label _tutorialText = Ui.Paragraph(size: TextSize).Named("tutorialText");
    private readonly Image _tutorialCloud = new Image(Art.Get("speechCloud")) { Fit = ImageFit.Stretch };
    private readonly Image _tutorialLittleCloud = new Image(Art.Get("littleCloud")).Sized(96, 80);
    private TutorSpot _spot = TutorSpot.Middle;
    private TutorPlace? _place;
    private float _nudge;
    private Vector2 _feet;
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
        _spotSize = new Vector2(_spot.CloudWidth, CloudHeight + _buttonRoom);
        _tutorialCloud.Sized(_spotSize.X, _spotSize.Y).Scale = new Vector2(_spot.CloudScale);
        _tutorialText.Stretched(TextSide, TextEnd, TextSide, TextEnd + (gotIt ? GotItRoom : 0));
        GotIt.CenteredAt(Anchor.Bottom, 0, TextEnd + (GotItRoom / 2) - 10);
        TakePlace(_spot.Places[0], 0);
        TakeBestPlace();
    }

    protected override void OnFrame() => TakeBestPlace();

    private void TakeBestPlace()
    {
        var avoided = Avoided();
        if (_place is not null && IsClear(_place, _nudge, avoided))
            return;

        // A place that is clear as laid out comes first, then one that a short slide up or down clears, then the least covered.
        var (best, nudge) = BestPlace(avoided);
        if (best != _place || nudge != _nudge)
            TakePlace(best, nudge);
    }

    private (TutorPlace Place, float Nudge) BestPlace(Avoidance avoided)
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
        _feet = place.Feet;
        Orsel.Standing(Anchor.Center, _feet.X, _feet.Y, _spot.TutorScale);
        _tutorialCloud.Position = place.Cloud + slide;
        // The tail stands between the cloud and the tutor, who stays.
        _tutorialLittleCloud.Position = place.Tail + (slide / 2);
        _tutorialCloud.Size = SizeAt(place);
    }

    // The least slide of the cloud up or down that takes it off everything it covers and keeps it on the screen; none when no
    // such slide exists. The tutor stays where he stands.
    private float? ClearingNudge(TutorPlace place, Avoidance avoided)
    {
        var cloud = CloudRect(place, 0);
        var across = avoided.ByCloud.Where(rect => rect.Min.X < cloud.Max.X && cloud.Min.X < rect.Max.X).ToList();
        var slides = across.SelectMany(rect => new[] { rect.Min.Y - cloud.Max.Y - Gap, rect.Max.Y - cloud.Min.Y + Gap });
        return slides.Where(slide => IsClear(place, slide, avoided)).OrderBy(Math.Abs).Cast<float?>().FirstOrDefault();
    }

    private Vector2 SizeAt(TutorPlace place) => place.CloudSize is { } size ? size + new Vector2(0, _buttonRoom) : _spotSize;

    // The area of the cloud that would cover what it must not, or lie within the screen's margin.
    private float Covered(TutorPlace place, float nudge, Avoidance avoided)
    {
        var cloud = CloudRect(place, nudge);
        var screen = Stage.Current.Root.WorldRect;
        screen = new Rect(screen.Min + new Vector2(Theme.Margin), screen.Size - new Vector2(2 * Theme.Margin));
        var tutor = TutorRect(place);
        return avoided.ByCloud.Sum(rect => Overlap(cloud, rect)) + (Area(cloud) - Overlap(cloud, screen))
            + avoided.ByTutor.Sum(face => Overlap(tutor, face));
    }

    // Within what rounding leaves of the areas' difference.
    private bool IsClear(TutorPlace place, float nudge, Avoidance avoided) => Covered(place, nudge, avoided) < 1;

    // Where the tutor would be drawn at that place: where he is, moved by as much as his feet would move.
    private Rect TutorRect(TutorPlace place)
    {
        var drawn = FigureRect(Orsel);
        return new Rect(drawn.Min + place.Feet - _feet, drawn.Size);
    }

    private Rect CloudRect(TutorPlace place, float nudge)
    {
        var (savedPosition, savedSize) = (_tutorialCloud.Position, _tutorialCloud.Size);
        (_tutorialCloud.Position, _tutorialCloud.Size) = (place.Cloud + new Vector2(0, nudge), SizeAt(place));
        var cloud = _tutorialCloud.WorldRect;
        (_tutorialCloud.Position, _tutorialCloud.Size) = (savedPosition, savedSize);
        return cloud;
    }

    // Faces and players' panels stay in view whatever he says, and he stands in front of no face himself.
    private Avoidance Avoided()
    {
        var onScreen = Stage.Current.Root.SelfAndDescendants().Where(node => node.IsShown).ToList();
        var faces = InView(onScreen.OfType<Sapion>().Where(sapion => sapion != _orsel).Select(sapion => (Node)sapion.Figure.Head), onScreen)
            .Select(face => face.WorldRect).ToList();
        var panels = InView(onScreen.OfType<Fight.PlayerProgress>(), onScreen).Select(panel => panel.WorldRect);
        var titles = onScreen.OfType<WindowFrame>().Select(window => window.Title).OfType<Label>().Where(title => title.IsShown);
        var byCloud = Shown().Where(node => !node.IsDestroyed && node.IsShown).Select(DrawnRect)
            .Concat(faces).Concat(panels).Concat(titles.Select(title => title.LettersRect)).ToList();
        return new Avoidance(byCloud, Orsel.Active ? faces : []);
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

    /// <summary>What the cloud keeps clear of, and the faces that the tutor keeps clear of as well.</summary>
    private sealed record Avoidance(List<Rect> ByCloud, List<Rect> ByTutor);
}
