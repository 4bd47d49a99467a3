using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;

namespace Tarvimex.Game.Menu.Play;

/// <summary>The picture of a kind of fight: the player's character facing others across an emblem, under one line about it.</summary>
public sealed class FightPoster : Shape
{
    private static readonly Vector2 FigureSize = new(504, 588);

    private static readonly Character[] Extras =
        [Character.Windra, Character.Kelt, Character.Tavia, Character.Dax, Character.Solvane, Character.Melvard];

    // The line above keeps the figures below it, which shrink about their feet on a low poster.
    private const float LineTop = 20;
    private const float LineHeight = 56;
    private const float Gap = 12;

    private FightPoster(Color color, string emblem, string lineKey, float ground, params IEnumerable<Node> figures)
        : base(color.Lighter(0.62f), Theme.Radius)
    {
        var floor = new Shape(color.Lighter(0.38f)) { BottomRadius = Theme.Radius }.AlongBottom(ground);
        var disc = Ui.Pill(Theme.Paper).Sized(168).Containing(Ui.Icon(emblem, 116));
        var halo = Ui.Pill(Color.White.WithAlpha(0.35f)).Sized(236).At(0, -10).Containing(disc);
        Cast = Ui.Layer([halo, .. figures]);
        this.Containing(floor, Cast, Ui.Text(lineKey, 38).AlongTop(LineHeight, below: LineTop, sides: 30));
    }

    /// <summary>The emblem and the figures.</summary>
    public Node Cast { get; }

    private static Character Own => (Character)GameController.Instance.MyPlayerContext.SapionIndex;

    private static Character[] Others => [.. Extras.Where(character => character != Own)];

    public static FightPoster Duel(Color color) =>
        new(color, "playDuel", "duelLine", 84, Figure(Own, -300, 0.76f), Figure(Others[0], 300, 0.76f));

    /// <summary>The way to gather a party stands between the front row's feet, below the back row's.</summary>
    public static FightPoster Group(Color color)
    {
        var others = Others;
        float[] backRowPlaces = [-430, -200, 200, 430];
        var backRow = backRowPlaces.Select((x, index) => Figure(others[index + 1], x, 0.5f, 112));
        return new(color, "playGroup", "groupLine", 136, [.. backRow, Figure(Own, -336, 0.54f, 8), Figure(others[0], 336, 0.54f, 8)]);
    }

    protected override void Arrange()
    {
        var figures = Cast.Children.OfType<Image>().ToList();
        var tallest = figures.Select(figure => figure.Y + figure.Height).DefaultIfEmpty(0).Max();
        var shrink = Math.Clamp((Height - LineTop - LineHeight - Gap) / tallest, 0, 1);
        foreach (var figure in figures)
            figure.Scale = new Vector2(Math.Sign(figure.X) is 1 ? -shrink : shrink, shrink);
    }

    /// <summary>
    /// Decodes the figures that the posters show off the main thread, unless that is done already, and keeps their pictures
    /// from then on: so the play window's first opening need not decode them, and later ones need not make their copies
    /// again. Each figure is read out of its bundle in what a frame leaves of its time, while the scene is shown.
    /// </summary>
    public static void PrepareFigures(Node scene)
    {
        Character[] figures = [Own, .. Others];
        var next = 0;
        Application.Current.State<FrameBudget>().Run(
            () =>
            {
                if (FigureSprite(figures[next++]) is { } sprite)
                    Application.Current.State<PixelCache>().DecodeAhead(sprite);
                return next < figures.Length ? WorkLeft.More : WorkLeft.None;
            },
            scene);
    }

    /// <summary>Those right of the middle are mirrored to face it.</summary>
    /// <remarks>The cast stands in a crowd, each made to lie on the others.</remarks>
    private static Image Figure(Character character, float x, float scale, float y = 22) =>
        new Image(FigureSprite(character)) { Size = FigureSize * scale, Scale = new Vector2(x > 0 ? -1 : 1, 1), LiesOver = true }
            .At(Anchor.Bottom, x, y);

    private static Sprite? FigureSprite(Character character)
    {
        var sprite = AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.CharacterImagesData, $"char{(int)character}");
        if (sprite is not null)
            Application.Current.State<PixelCache>().Keep(sprite);
        return sprite;
    }
}
