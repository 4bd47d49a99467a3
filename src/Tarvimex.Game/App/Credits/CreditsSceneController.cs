using Tarvimex.Game.App.Scenes;

namespace Tarvimex.Game.App.Credits;

/// <summary>
/// Rolls the makers' names, and the licences of what the game is made with, up the screen without end: two copies of the roll
/// follow each other, so that the screen never runs empty.
/// </summary>
public sealed class CreditsSceneController(Node credits, Node again) : Behaviour
{
    private const float CreditsSpeed = 110;
    private const float FirstTop = 140;

    // Between the end of one roll and the logo of the next.
    private const float Gap = 128;

    // The first screen stands still a moment, logo and all, before it rolls.
    private const float Hold = 3;

    private float _held;

    private static readonly (string RoleKey, string[] Names)[] Roll =
    [
        ("creditsMadeBy", ["Tarvimex"]),
        ("creditsTypeface", ["Nunito, Noto Sans, Noto Color Emoji · SIL Open Font License 1.1"]),
        ("creditsIcons", ["Fluent Emoji · MIT", "Game-icons.net: Lorc, Delapouite & co. · CC BY 3.0"]),
        ("creditsFlags", ["flag-icons · MIT", "i18n-iso-countries · MIT"]),
        ("creditsMap", ["Natural Earth · world-atlas · ISC"]),
        ("creditsWordLists", ["naughty-words · CC BY 4.0"]),
        ("creditsLibraries",
        [
            "SDL · zlib", "Skia · BSD", "HarfBuzz · Old MIT", "SkiaSharp, HarfBuzzSharp, Svg.Skia, NVorbis, OggVorbisEncoder · MIT",
            "System.Formats.Nrbf · MIT", "Aether.Physics2D · Microsoft Public License", "SQLite",
            "Unicode Character Database · Unicode License v3",
        ]),
    ];

    public static Node Build()
    {
        var (credits, again) = (RollColumn(), RollColumn());
        return Ui.Layer(new Shape(Theme.Night).Stretched(), credits, again, RoundButton.Back().OnClick(Back))
            .With(new CreditsSceneController(credits, again));
    }

    public static void Back() => SceneLoader.LoadScene(KVScene.MainScene);

    protected override void OnStarted()
    {
        credits.ForceLayout();
        again.ForceLayout();

        // The first pass begins with the logo on screen; the copy waits below it.
        credits.Y = ((Node.Height - credits.Height) / 2) - FirstTop;
        again.Y = Below(credits);
    }

    protected override void OnFrame()
    {
        if ((_held += Time.Delta) < Hold)
            return;

        foreach (var (roll, other) in new[] { (credits, again), (again, credits) })
        {
            roll.Y += CreditsSpeed * Time.Delta;
            if (roll.Y - (roll.Height / 2) >= Node.Height / 2)
                roll.Y = Below(other);
        }
    }

    private static Node RollColumn()
    {
        var roll = Ui.Column(64, [Ui.Icon("logo", 0).Sized(720, 260), .. Roll.Select(Section)]).Fitted();
        roll.Add(Ui.Text("creditsThanks", Theme.TitleFont).Colored(Theme.Gold).Fitted());
        return roll;
    }

    private static float Below(Node roll) => roll.Y - roll.Height - Gap;

    private static Node Section((string RoleKey, string[] Names) section) => Ui.Column(
        10,
        section.Names.Select(name => Ui.Label(name, Theme.HeadingFont).Colored(Color.White).Fitted())
            .Prepend(Ui.Text(section.RoleKey).Colored(Theme.Lilac).Fitted())).Fitted();
}
