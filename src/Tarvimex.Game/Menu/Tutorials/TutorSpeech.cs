using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>The tutor, the cloud that he speaks in, and the button inside it that answers him.</summary>
public sealed class TutorSpeech : Node
{
    private const float TextSize = 38;
    private const float CloudHeight = 400;

    // The cloud grows to hold the button below the text.
    private const float GotItRoom = 110;

    private readonly Label _tutorialText = Ui.Paragraph(size: TextSize).Named("tutorialText");
    private readonly Image _tutorialCloud = new Image(Art.Get("speechCloud")) { Fit = ImageFit.Stretch };
    private readonly Image _tutorialLittleCloud = new Image(Art.Get("littleCloud")).Sized(96, 80);
    private TutorSpot _spot = TutorSpot.Middle;
    private TutorPlace? _place;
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
        (_spot, _place) = (spot ?? TutorSpot.Middle, null);
        (Active, GotIt.Active) = (true, gotIt);
        this.At(_spot.Origin);
        _tutorialText.Localized(key);

        // As drawn, no smaller than any other text.
        _tutorialText.MinFontSize = Math.Min(TextSize, Theme.SmallestFont / _spot.CloudScale);
        var height = CloudHeight + (gotIt ? GotItRoom : 0);
        _tutorialCloud.Sized(_spot.CloudWidth, height).Scale = new Vector2(_spot.CloudScale);
        _tutorialText.Stretched(76, 84, 76, 84 + (gotIt ? GotItRoom : 0));
        GotIt.CenteredAt(Anchor.Bottom, 0, 84 + (GotItRoom / 2) - 10);
        TakeBestPlace();
    }

    protected override void OnFrame() => TakeBestPlace();

    private void TakeBestPlace()
    {
        var avoided = Avoided().ToList();
        if (_place is not null && Covered(_place, avoided) == 0)
            return;

        var best = _spot.Places.MinBy(place => Covered(place, avoided))!;
        if (best != _place)
            TakePlace(best);
    }

    private void TakePlace(TutorPlace place)
    {
        _place = place;
        Orsel.Standing(Anchor.Center, place.Feet.X, place.Feet.Y, _spot.TutorScale);
        (_tutorialCloud.Position, _tutorialLittleCloud.Position) = (place.Cloud, place.Tail);
    }

    // The area of the cloud that would cover what it must not, or lie off the screen.
    private float Covered(TutorPlace place, List<Rect> avoided)
    {
        var saved = _tutorialCloud.Position;
        _tutorialCloud.Position = place.Cloud;
        var cloud = _tutorialCloud.WorldRect;
        _tutorialCloud.Position = saved;

        var screen = Stage.Current.Root.WorldRect;
        return avoided.Sum(rect => Overlap(cloud, rect)) + (Area(cloud) - Overlap(cloud, screen));
    }

    // Faces and players' panels stay in view whatever he says. A face that the tutor himself stands in front of is his to hide,
    // as where he takes the opponent's corner of a fight.
    private IEnumerable<Rect> Avoided()
    {
        var onScreen = Stage.Current.Root.SelfAndDescendants().Where(node => node.IsShown).ToList();
        var faces = onScreen.OfType<Sapion>().Where(sapion => sapion != _orsel).Select(sapion => (Node)sapion.Figure.Head);
        var kept = InView(faces.Concat(onScreen.OfType<Fight.PlayerProgress>()), onScreen, FigureRect(Orsel));
        return Shown().Where(node => !node.IsDestroyed && node.IsShown).Select(DrawnRect).Concat(kept.Select(node => node.WorldRect));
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
