/*
 * Builds the node tree of the login scene and decides nothing beyond which set of choices is
 * visible. The constructor groups the buttons into three columns that share one place below the
 * logo, each hidden at first. LoginSceneController subscribes to the buttons and calls Show at
 * each step.
 */
using Tarvimex.Game.App;
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.App.Tables;
using Tarvimex.Game.Player.Avatar;

namespace Tarvimex.Game.Player.Login;

/// <summary>The logo over one of three sets of choices, between two of the cast.</summary>
public sealed class LoginView : Node
{
    public LoginView()
    {
        // The buttons already exist here, because property initialisers run before the constructor
        // body.
        LangOptions = Options("chooseLanguage", Languages.Select(choice => choice.Button));
        MainOptions = Options("welcomeToTheGame", CreateButton, RestoreButton);
        SocialChoice = Options("chooseRestoreWay", FacebookButton, NativeNetworkButton, DeviceButton);
        this.Stretched().Containing(
            Ui.Backdrop(Art.Get("loginBackground")),
            Greeter(Character.Tobrel, x: -570),
            Greeter(Character.Lissane, x: 570),
            new Image(Art.Get("logo")).Sized(690, 330).At(0, 280),
            LangOptions,
            MainOptions,
            SocialChoice,
            LoadingIndicator,
            BackButton);
    }

    /// <summary>
    /// The names are set as plain text, not by key, so each language keeps its own name whichever
    /// one is active.
    /// </summary>
    public IReadOnlyList<(Language Language, ChoiceButton Button)> Languages { get; } =
        [.. LanguageChoice.All.Select(choice => (choice.Language, Choice(Flag(choice.Flag), choice.Name)))];

    public ChoiceButton CreateButton { get; } = LocalizedChoice("loginNewAccount", "newAccount", Theme.Green);

    public ChoiceButton RestoreButton { get; } = LocalizedChoice("loginRestore", "restoreAccount");

    public ChoiceButton FacebookButton { get; } = Choice(Art.Get("loginSocialNetwork"), "Facebook");

    public ChoiceButton NativeNetworkButton { get; } = Choice(Art.Get("loginGamesService"), "Google Play");

    public ChoiceButton DeviceButton { get; } = LocalizedChoice("loginDevice", "restoreWithDevice");

    public RoundButton BackButton { get; } = RoundButton.Back();

    public LoadingIndicator LoadingIndicator { get; } = new LoadingIndicator(56, Theme.Gold).At(0, -432);

    public Node LangOptions { get; }

    public Node MainOptions { get; }

    public Node SocialChoice { get; }

    /// <summary>Shows one set of choices and hides the other two.</summary>
    public void Show(Node options)
    {
        // Hiding all three first means that the caller need not know which was up. The argument
        // has to be one of these three, as nothing would hide another node again.
        LangOptions.Active = MainOptions.Active = SocialChoice.Active = false;
        options.Active = true;
        // The set fades in while it grows from 0.92 of its size to full; where Ease.Out gives 0.5
        // the scale is 0.96. If the view is not shown yet, the set is only made active.
        if (IsShown)
            options.Tween(6, t => (options.Opacity, options.Scale) = (t, new Vector2(float.Lerp(0.92f, 1, Ease.Out(t)))));
    }

    /// <summary>
    /// The params sequence accepts both the language query and buttons listed one by one. Prepend
    /// puts the heading on top of the column.
    /// </summary>
    private static Node Options(string headingKey, params IEnumerable<Node> buttons) =>
        Ui.Column(18, buttons.Prepend(Ui.Text(headingKey, Theme.HeadingFont).Outlined().Sized(720, 70)))
            .Justified(0).Sized(600, 480).At(0, -150).Hidden();

    private static ChoiceButton Choice(Sprite? picture, string caption) =>
        new ChoiceButton(picture).Set(button => button.Caption.Text = caption);

    /// <summary>
    /// The caption is tied to a text key instead of fixed words; UnreadableSettingsNotice reads
    /// that key back from the restore button.
    /// </summary>
    private static ChoiceButton LocalizedChoice(string icon, string key, Color? color = null) =>
        new ChoiceButton(Art.Get(icon), color).Set(button => button.Caption.Localized(key));

    private static Sprite? Flag(string country) => AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.FlagsData, country);

    /// <summary>
    /// The side follows from the sign of x: -570 gives a figure that is not mirrored, 570 a
    /// mirrored one.
    /// </summary>
    private static Sapion Greeter(Character character, float x) => new Sapion()
        .Standing(Anchor.Center, x, -410, 0.76f, mirrored: x > 0)
        .Set(sapion => sapion.SetSapion(ItemsInfo.GetDefaultItems(character), character, isRightSideSapion: x > 0));
}
