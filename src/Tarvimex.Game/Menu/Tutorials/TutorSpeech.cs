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

    private readonly Label _tutorialText = Ui.Paragraph(size: TextSize).Named("tutorialText");
    private readonly Image _tutorialCloud = new Image(Art.Get("speechCloud")) { Fit = ImageFit.Stretch };
    private readonly Image _tutorialLittleCloud = new Image(Art.Get("littleCloud")).Sized(96, 80);
    private TutorSpot _spot = TutorSpot.Middle;
    private TutorPlace? _place;
    private Vector2 _nudge;
    private Vector2 _feet;
    private Vector2 _spotSize;
    private float _buttonRoom;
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
    public void Say(string key, bool gotIt, TutorSpot? spot = null)
    {
        (_spot, _place, _nudge) = (spot ?? TutorSpot.Middle, null, Vector2.Zero);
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
        TakeBestPlace();
    }

    protected override void OnFrame() => TakeBestPlace();

    private void TakeBestPlace()
    {
        var avoided = Avoided();
        if (_place is not null && IsClear(_place, _nudge, avoided))
            return;

        // Of the places where the tutor and his cloud are clear, the first that needs the shortest slide of the cloud; failing that,
        // the least covered.
        var (best, nudge) = BestPlace(avoided);
        if (best != _place || nudge != _nudge)
            TakePlace(best, nudge);
    }

    private (TutorPlace Place, Vector2 Nudge) BestPlace(Avoidance avoided)
    {
        var options = _spot.Places.Select(place =>
        {
            var nudge = CloudCovered(place, Vector2.Zero, avoided) < 1 ? Vector2.Zero : ClearingNudge(place, avoided) ?? Vector2.Zero;
            return (Place: place, Nudge: nudge, Covered: Covered(place, nudge, avoided));
        }).ToList();
        var clear = options.Where(option => option.Covered < 1).OrderBy(option => option.Nudge.Length()).ToList();
        var best = clear is [var first, ..] ? first : options.MinBy(option => option.Covered);
        return (best.Place, best.Nudge);
    }

    private void TakePlace(TutorPlace place, Vector2 slide)
    {
        (_place, _nudge) = (place, slide);
        _feet = FeetAt(place);
        Orsel.Standing(Anchor.Center, _feet.X, _feet.Y, _spot.TutorScale);
        _tutorialCloud.Position = place.Cloud + slide;
        // The tail stands between the cloud and the tutor, who stays.
        _tutorialLittleCloud.Position = place.Tail + (slide / 2);
        _tutorialCloud.Size = SizeAt(place);
    }

    // The least slide of the cloud up, down or aside that takes it off everything it covers and keeps it on the screen; none
    // when no such slide exists. The tutor stays where he stands.
    private Vector2? ClearingNudge(TutorPlace place, Avoidance avoided)
    {
        var cloud = CloudRect(place, Vector2.Zero);
        var covered = avoided.ByCloud.Where(rect => Overlap(cloud, rect) > 0).ToList();
        var screen = Inner(Stage.Current.Root.WorldRect);
        var onScreen = Vector2.Clamp(Vector2.Zero, screen.Min - cloud.Min, Vector2.Max(screen.Min - cloud.Min, screen.Max - cloud.Max));
        var slides = covered.SelectMany(rect => new[]
        {
            new Vector2(0, rect.Min.Y - cloud.Max.Y - Gap), new Vector2(0, rect.Max.Y - cloud.Min.Y + Gap),
            new Vector2(rect.Min.X - cloud.Max.X - Gap, 0), new Vector2(rect.Max.X - cloud.Min.X + Gap, 0),
        }).Append(onScreen);
        return slides.Where(slide => CloudCovered(place, slide, avoided) < 1).OrderBy(slide => slide.Length()).Cast<Vector2?>().FirstOrDefault();
    }

    private Vector2 SizeAt(TutorPlace place) => place.CloudSize is { } size ? size + new Vector2(0, _buttonRoom) : _spotSize;

    // The area of the cloud that would cover what it must not, or come nearer the screen's edge than any panel may, and of the
    // tutor that would stand in front of a face or of what is shown, or off the screen.
    private float Covered(TutorPlace place, Vector2 nudge, Avoidance avoided) =>
        CloudCovered(place, nudge, avoided) + TutorCovered(place, avoided);

    private float CloudCovered(TutorPlace place, Vector2 nudge, Avoidance avoided)
    {
        var cloud = CloudRect(place, nudge);
        return avoided.ByCloud.Sum(rect => Overlap(cloud, rect)) + (Area(cloud) - Overlap(cloud, Inner(Stage.Current.Root.WorldRect)));
    }

    private float TutorCovered(TutorPlace place, Avoidance avoided)
    {
        if (!Orsel.Active)
            return 0;

        var tutor = TutorRect(place);
        return avoided.ByTutor.Sum(rect => Overlap(tutor, rect)) + (Area(tutor) - Overlap(tutor, Stage.Current.Root.WorldRect));
    }

    private static Rect Inner(Rect screen) =>
        new(screen.Min + new Vector2(Theme.EdgeMargin), screen.Size - new Vector2(2 * Theme.EdgeMargin));

    // Within what rounding leaves of the areas' difference.
    private bool IsClear(TutorPlace place, Vector2 nudge, Avoidance avoided) => Covered(place, nudge, avoided) < 1;

    // Where the tutor would be drawn at that place: where he is, moved by as much as his feet would move.
    private Rect TutorRect(TutorPlace place)
    {
        var drawn = FigureRect(Orsel);
        return new Rect(drawn.Min + FeetAt(place) - _feet, drawn.Size);
    }

    // A place laid out for a higher screen would stand him below the bottom of a lower one: he stands on its bottom instead.
    private Vector2 FeetAt(TutorPlace place)
    {
        var bottom = -Stage.Current.CanvasSize.Y * _spot.Origin.Y;
        return place.Feet with { Y = Math.Max(place.Feet.Y, bottom + FootRoom) };
    }

    private Rect CloudRect(TutorPlace place, Vector2 nudge)
    {
        var (savedPosition, savedSize) = (_tutorialCloud.Position, _tutorialCloud.Size);
        (_tutorialCloud.Position, _tutorialCloud.Size) = (place.Cloud + nudge, SizeAt(place));
        var cloud = _tutorialCloud.WorldRect;
        (_tutorialCloud.Position, _tutorialCloud.Size) = (savedPosition, savedSize);
        return cloud;
    }

    // Faces and players' panels stay in view whatever he says, and he stands in front of no face himself, nor of what he shows.
    private Avoidance Avoided()
    {
        var onScreen = Stage.Current.Root.SelfAndDescendants().Where(node => node.IsShown).ToList();
        var faces = InView(onScreen.OfType<Sapion>().Where(sapion => sapion != _orsel).Select(sapion => (Node)sapion.Figure.Head), onScreen)
            .Select(face => face.WorldRect).ToList();
        var panels = InView(onScreen.OfType<Fight.PlayerProgress>(), onScreen).Select(panel => panel.WorldRect);
        var titles = onScreen.OfType<WindowFrame>().Select(window => window.Title).OfType<Label>().Where(title => title.IsShown);
        var shown = Shown().Where(node => !node.IsDestroyed && node.IsShown).Select(DrawnRect).ToList();
        var byCloud = shown.Concat(faces).Concat(panels).Concat(titles.Select(title => title.LettersRect)).ToList();
        return new Avoidance(byCloud, Orsel.Active ? [.. faces, .. shown] : []);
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

    /// <summary>What the cloud keeps clear of, and the faces and shown things that the tutor keeps clear of as well.</summary>
    private sealed record Avoidance(List<Rect> ByCloud, List<Rect> ByTutor);
}
