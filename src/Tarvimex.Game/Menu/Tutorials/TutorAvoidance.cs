using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>What the tutor, his cloud and the button in it keep clear of, on the screen as it stands.</summary>
/// <param name="ByCloud">Faces, players' panels, window titles, and what he shows or speaks of.</param>
/// <param name="Buttons">
/// The buttons under his veil, which his cloud either leaves or hides whole: one that peeps out from under it could be taken for his.
/// Behind an open window, only the window's own: the scene behind its veil is out of play, as a window lies on it by design.
/// </param>
/// <param name="ByTutor">Faces, what he shows or speaks of, and those buttons.</param>
/// <param name="ByButton">
/// Every button under the veil, which his own would be taken to belong to, and behind an open window the window's own. A text or a
/// picture beneath it is no matter: his button stands on his opaque cloud, which hides what lies under it.
/// </param>
internal sealed record TutorAvoidance(List<Rect> ByCloud, List<Rect> Buttons, List<Rect> ByTutor, List<Rect> ByButton)
{
    /// <summary>
    /// Where a screen leaves no room for all of that, what must stay in view whatever he says: faces, panels, titles and what he
    /// shows, and his button off every button beneath it.
    /// </summary>
    public TutorAvoidance? Least { get; init; }

    private const float Seen = 0.5f;

    /// <summary>
    /// Where each thing that he keeps clear of, or that a player reads under his veil, stands as it would if nothing were turned, and
    /// a text by its middle: what turns or counts in place keeps its stance, what slides in, opens or closes does not.
    /// </summary>
    public IReadOnlyDictionary<Node, Rect> Stances { get; init; } = new Dictionary<Node, Rect>();

    /// <summary>How many windows are open: one that opens or closes changes what is in play behind its veil.</summary>
    public int Windows { get; init; }

    // Of the cloud's width and height, on each side, what its bumps leave bare.
    private const float Scallops = 0.15f;

    /// <param name="speech">Its parent holds the veil and what is lifted above it; all else on the screen is under the veil.</param>
    public static TutorAvoidance Of(TutorSpeech speech, IEnumerable<Node> shown, bool withTutor)
    {
        var onScreen = Stage.Current.Root.SelfAndDescendants().Where(node => node.IsShown).ToList();
        var veil = speech.Parent ?? speech;
        var dimmed = TutorSpeech.InView(onScreen.Where(node => !node.SelfAndAncestors().Contains(veil) && IsSeen(node)), onScreen).ToList();
        var faces = TutorSpeech.InView(onScreen.OfType<Sapion>().Where(sapion => !sapion.SelfAndAncestors().Contains(speech))
            .Select(sapion => (Node)sapion.Figure.Head), onScreen).Select(face => face.WorldRect).ToList();
        var panels = TutorSpeech.InView(onScreen.OfType<Fight.PlayerProgress>(), onScreen).Select(panel => panel.WorldRect);
        var titles = onScreen.OfType<WindowFrame>().Select(window => window.Title).OfType<Label>().Where(title => title.IsShown);
        var spoken = shown.Where(node => !node.IsDestroyed && node.IsShown).SelectMany(TutorSpeech.DrawnRects).ToList();
        var windows = onScreen.OfType<WindowFrame>().ToList();
        var buttons = Drawn(dimmed.OfType<Button>().Where(button => windows.Count == 0 || windows.Exists(window => button.SelfAndAncestors().Contains(window))), Reach);
        var byCloud = spoken.Concat(faces).Concat(panels).Concat(titles.Select(title => title.LettersRect)).ToList();
        var read = dimmed.Where(node => node is Button || (node is Label label && label.Text.Trim().Length > 0) || (node is Image image && IsRead(image)));
        var stances = read.Concat(windows).Concat(shown.Where(node => !node.IsDestroyed && node.IsShown).SelectMany(node => node.SelfAndDescendants()))
            .Distinct().ToDictionary(node => node, node => Floating(node) is { } floating ? floating.Drift(node.WorldRect) : Stance(node));
        return new TutorAvoidance(byCloud, buttons, withTutor ? [.. faces, .. spoken, .. buttons] : [], buttons)
        {
            Least = new TutorAvoidance(byCloud, [], withTutor ? [.. faces, .. spoken] : [], buttons),
            Stances = stances,
            Windows = windows.Count,
        };
    }

    // What floats about its place, as the newcomer's help button, is kept clear of over all its drift, so that where he stands does not
    // hang on where it happens to be as he is placed, and its drift does not keep him waiting for it to rest.
    private static Rect Reach(Node node) => Floating(node) is { } floating ? floating.Drift(node.WorldRect) : node.WorldRect;

    private static TutorialButton? Floating(Node node) => node.SelfAndAncestors().OfType<TutorialButton>().FirstOrDefault();

    // Its rectangle through its own and its ancestors' places and scales, without their turns.
    private static Rect Stance(Node node)
    {
        var unturned = Matrix3x2.Identity;
        foreach (var step in node.SelfAndAncestors())
        {
            var local = Matrix3x2.CreateScale(step.Scale);
            local.Translation = step.LocalPosition;
            unturned *= local;
        }

        var stance = node.Rect.Transformed(unturned);
        return node is Label ? new Rect(stance.Center, Vector2.Zero) : stance;
    }

    /// <summary>Whether the cloud drawn there hides it whole, within the scallops of its edge.</summary>
    public static bool Hides(Rect cloud, Rect button)
    {
        var inner = new Rect(cloud.Min + (cloud.Size * Scallops), cloud.Size * (1 - (2 * Scallops)));
        return button.Min.X >= inner.Min.X && button.Min.Y >= inner.Min.Y && button.Max.X <= inner.Max.X && button.Max.Y <= inner.Max.Y;
    }

    // A picture that a player reads, as an icon or a limb of a figure, rather than a backdrop that fills the screen.
    private static bool IsRead(Image image) => image.Sprite is not null && image.Fit != ImageFit.Cover
        && image.WorldRect.Size.X < Stage.Current.CanvasSize.X / 2 && image.WorldRect.Size.Y < Stage.Current.CanvasSize.Y / 2;

    private static bool IsSeen(Node node) => node.SelfAndAncestors().Aggregate(1f, (opacity, step) => opacity * step.Opacity) >= Seen;

    // Where each is drawn, less what clipping hides.
    private static List<Rect> Drawn(IEnumerable<Node> nodes, Func<Node, Rect> place) =>
        [.. nodes.Select(node => Clipped(node, place(node))).OfType<Rect>()];

    private static Rect? Clipped(Node node, Rect rect)
    {
        foreach (var clip in node.SelfAndAncestors().Skip(1).Where(step => step.Clips).Select(step => step.WorldRect))
        {
            var (min, max) = (Vector2.Max(rect.Min, clip.Min), Vector2.Min(rect.Max, clip.Max));
            if (max.X <= min.X || max.Y <= min.Y)
                return null;

            rect = Rect.Between(min, max);
        }

        return rect;
    }
}
