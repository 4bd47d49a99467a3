/*
 * Builds the nodes of the settings window and switches between its pages, leaving all reactions to
 * its users. The property initialisers create the controls, and the constructor then arranges them
 * into the first page, the language row and the frame. All three pages sit in the frame together,
 * and ShowPage decides which one is active. The first page is a MainPage, which recomputes the
 * height of its top row whenever it is arranged.
 */
using Tarvimex.Game.Menu.Flags;

namespace Tarvimex.Game.Menu.Settings;

/// <summary>The settings window, whose three pages replace one another.</summary>
public sealed class SettingsView
{
    private const float Gap = 20;
    private const float HalfWidth = 650;
    /// <summary>
    /// This is the height of the three switch rows with their spacing: 3 * 92 + 2 * 14 = 304.
    /// </summary>
    private const float TopHeight = 304;
    private const float SocialHeight = 116;
    private const float AlertHeight = 40;
    private const float AlertGap = 8;
    private const float TilesHeight = 168;

    // A low window takes the room that the rows keep between them from the switches and the flags, down to this.
    private const float LowestTop = 260;

    private readonly Label _safeguardText = Ui.Text("safeguardAlert", Theme.SmallFont).Colored(Theme.Muted).Fitted(1240);

    public SettingsView()
    {
        var switches = Ui.Column(
            14,
            SwitchRow("settingsMusic", MusicButton),
            SwitchRow("settingsSound", SoundButton),
            SwitchRow("settingsBadLanguage", BadLanguageButton));
        SafeguardAlert = Ui.Row(12, Ui.Icon("settingsWarning", AlertHeight), _safeguardText).AlongTop(AlertHeight);
        var top = Ui.Row(Gap, switches.Sized(HalfWidth, TopHeight), LanguageButton, FlagsButton).AlongTop(TopHeight);
        // MainPage receives the row, the switches and the two tiles separately because it sets the
        // height of each, not just that of the row around them.
        SettingsContent = new MainPage(top, switches, [LanguageButton, FlagsButton]).Containing(Ui.Column(
            0,
            top,
            Ui.Column(AlertGap, Ui.Row(Gap, NativeSocialButton, FacebookButton).AlongTop(SocialHeight), SafeguardAlert).AlongTop(0).Growing(),
            Ui.Row(Gap, AccountButton, GameRulesButton, TutorialButton, GroupButton, ContactUsButton, CreditsButton)
                .AlongTop(TilesHeight)).Stretched());
        LanguagesContent = Ui.Row(36, Languages.Select(language => language.Button)).Set(row => row.Scale = new Vector2(1.2f));
        Frame = Ui.Window("settings", 1400, 866, SettingsContent.Stretched(), LanguagesContent.Stretched(), FlagsContent);
        // These two belong to the frame and not to a page, so a change of page does not take them
        // away; ShowPage hides the back button by itself.
        Frame.Containing(BackButton, LoadingIndicator);
    }

    public WindowFrame Frame { get; }

    public Node SettingsContent { get; }

    public Node LanguagesContent { get; }

    public FlagsController FlagsContent { get; } = new FlagsController().Stretched();

    public RoundButton BackButton { get; } = new RoundButton("back", Theme.Dusk, 76).At(Anchor.TopLeft, 28, -16);

    public Switch MusicButton { get; } = new Switch().Named("music");

    public Switch SoundButton { get; } = new Switch().Named("sound");

    public Switch BadLanguageButton { get; } = new Switch().Named("badLanguage");

    public FlagTile LanguageButton { get; } = new FlagTile().Set(tile => tile.Caption.Localized("settingsLanguage"));

    public FlagTile FlagsButton { get; } = new FlagTile().Set(tile => tile.Caption.Localized("settingsFlag"));

    /// <summary>
    /// Choice and tile are kept as pairs, so that a user can go from a language to its tile and its
    /// flag without a second lookup.
    /// </summary>
    public IReadOnlyList<(LanguageChoice Choice, FlagTile Button)> Languages { get; } =
        [.. LanguageChoice.All.Select(choice => (choice, LanguageTile(choice)))];

    public SettingsSocialButton NativeSocialButton { get; } = new SettingsSocialButton("loginGamesService").Growing();

    public SettingsSocialButton FacebookButton { get; } = new SettingsSocialButton("loginSocialNetwork").Growing();

    /// <summary>
    /// Unlike its neighbours this is assigned in the constructor, since it holds _safeguardText and
    /// an initialiser cannot refer to another instance member.
    /// </summary>
    public Node SafeguardAlert { get; }

    public TileButton AccountButton { get; } = Tile("settingsAccounts");

    public TileButton GameRulesButton { get; } = Tile("settingsRules").Set(tile => tile.PlaysClick = false);

    public TileButton TutorialButton { get; } = Tile("settingsHelp");

    public TileButton GroupButton { get; } = Tile("settingsCommunity").Set(tile => tile.PlaysClick = false);

    public TileButton ContactUsButton { get; } = Tile("settingsContact");

    public TileButton CreditsButton { get; } = Tile("settingsCredits");

    public LoadingIndicator LoadingIndicator { get; } = new LoadingIndicator(56, Theme.Gold).At(Anchor.TopLeft, 40, -28);

    /// <summary>
    /// Pages are compared by reference, so the argument must be one of this view's three content
    /// nodes; any other node would leave all of them inactive. The back button shows on every page
    /// but the first.
    /// </summary>
    public void ShowPage(Node page)
    {
        (SettingsContent.Active, LanguagesContent.Active) = (page == SettingsContent, page == LanguagesContent);
        (FlagsContent.Active, BackButton.Active) = (page == FlagsContent, page != SettingsContent);
        // The title is chosen from the flags set just above, so it has to come after them.
        Frame.Title!.Localized(FlagsContent.Active ? "chooseFlag" : LanguagesContent.Active ? "chooseLanguage" : "settings");
    }

    private static TileButton Tile(string key) => new TileButton(key, key, Theme.Sand).Growing();

    private static FlagTile LanguageTile(LanguageChoice choice) =>
        new FlagTile().Set(tile => (tile.Flag.Code, tile.Caption.Text) = (choice.Flag, choice.Name));

    /// <summary>
    /// One key names both the caption's text and the icon, so a new switch needs both under the
    /// same name.
    /// </summary>
    private static Node SwitchRow(string key, Switch toggle)
    {
        var caption = Ui.Text(key).Aligned(Anchor.Left).Sized(0, 60).Growing();
        return Ui.Panel(Theme.Sand).AlongTop(92).Growing().Containing(Ui.Row(20, Ui.Icon(key, 60), caption, toggle).Padded(24).Stretched());
    }

    /// <summary>The first page, whose top row gives up height to a low window.</summary>
    private sealed class MainPage(Node top, Node switches, Node[] tiles) : Node
    {
        protected override void Arrange()
        {
            // The fixed parts take 116 + 8 + 40 + 168 + 40 = 372. A page 676 high therefore leaves
            // exactly the full 304 for the top row, one of 650 leaves 278, and one of 600 leaves
            // 228, which is raised to 260. In that last case the shortage falls on the part
            // between the top row and the tiles. A new fixed row on the page must be subtracted
            // here too.
            var room = Height - SocialHeight - AlertGap - AlertHeight - TilesHeight - (2 * Gap);
            top.Height = switches.Height = Math.Clamp(room, LowestTop, TopHeight);
            foreach (var tile in tiles)
                tile.Height = top.Height;
        }
    }
}
