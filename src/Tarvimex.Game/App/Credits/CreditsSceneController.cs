using Tarvimex.Game.App.Scenes;

namespace Tarvimex.Game.App.Credits;

/// <summary>Rolls the makers' names, and the licences of what the game is made with, up the screen without end.</summary>
public sealed class CreditsSceneController(Node credits) : Behaviour
{
    private const float CreditsSpeed = 110;
    private const float FirstTop = 140;

    private static readonly (string RoleKey, string[] Names)[] Roll =
    [
        ("creditsMadeBy", ["Tarvimex"]),
        ("creditsTypeface", ["Nunito · SIL Open Font License 1.1"]),
        ("creditsIcons", ["Fluent Emoji · MIT", "Game-icons.net: Lorc, Delapouite & co. · CC BY 3.0"]),
        ("creditsFlags", ["flag-icons · MIT", "i18n-iso-countries · MIT"]),
        ("creditsMap", ["Natural Earth · world-atlas · ISC"]),
        ("creditsWordLists", ["naughty-words · CC BY 4.0"]),
        ("creditsLibraries",
        [
            "SDL · zlib", "Skia · BSD", "SkiaSharp, Svg.Skia, NVorbis, OggVorbisEncoder · MIT", "System.Formats.Nrbf · MIT",
            "Aether.Physics2D · Microsoft Public License", "SQLite",
        ]),
    ];

    public static Node Build()
    {
        var credits = Ui.Column(64, [Ui.Icon("logo", 0).Sized(720, 260), .. Roll.Select(Section)]).Fitted();
        credits.Add(Ui.Text("creditsThanks", Theme.TitleFont).Colored(Theme.Gold).Fitted());

        return Ui.Layer(new Shape(Theme.Night).Stretched(), credits, RoundButton.Back().OnClick(Back))
            .With(new CreditsSceneController(credits));
    }

    public static void Back() => SceneLoader.LoadScene(KVScene.MainScene);

    protected override void OnStarted()
    {
        credits.ForceLayout();

        // The first pass begins with the logo on screen; later ones come up from below.
        credits.Y = ((Node.Height - credits.Height) / 2) - FirstTop;
    }

    protected override void OnFrame() => credits.Y = (credits.Y >= RollEnd() ? -credits.Y : credits.Y) + (CreditsSpeed * Time.Delta);

    private static Node Section((string RoleKey, string[] Names) section) => Ui.Column(
        10,
        section.Names.Select(name => Ui.Label(name, Theme.HeadingFont).Colored(Color.White).Fitted())
            .Prepend(Ui.Text(section.RoleKey).Colored(Theme.Lilac).Fitted())).Fitted();

    private float RollEnd() => (Node.Height + credits.Height) / 2;
}
