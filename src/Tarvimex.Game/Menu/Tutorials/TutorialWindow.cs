/*
 * Builds the help window and turns its three pages. Field initialisers make the pictures, arrows
 * and pips; the constructor then wraps each picture in a slide, hangs everything in the frame and
 * shows the first page. All the slides exist from the start, and SetSlide, which both arrows go
 * through, only switches which one is active. Opening and closing are left to MenuWindow, whose
 * OnClosing hook passes control back to the main scene.
 */
using Tarvimex.Game.App.Assets;
using Tarvimex.Game.Menu.MainScene;
using Tarvimex.Game.Menu.Windows;

namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>The help: three pages, each a picture of three cards with their words laid over it.</summary>
public sealed class TutorialWindow : MenuWindow
{
    public const string TemplateName = "Tutorial Window";

    private const int TotalSlides = 3;
    private const int CardsOnSlide = 3;
    /// <summary>
    /// Cards 344 wide stand at -410, 0 and 410, which leaves 66 between them and spans 1164 of the
    /// picture's 1200.
    /// </summary>
    private const float CardStep = 410;
    private const float PictureTop = 76;
    private const float PipsRoom = 22 + 8;

    private static readonly Vector2 PictureSize = new(1200, 570);

    private readonly RoundButton _back = new RoundButton("chevronLeft", Theme.Dusk, 92).At(Anchor.Left, -8, -10);
    private readonly RoundButton _forward = new RoundButton("chevronRight", Theme.Dusk, 92).At(Anchor.Right, 8, -10);
    private readonly Image[] _pictures = [.. Enumerable.Range(1, TotalSlides).Select(BuildPicture)];
    private readonly Node[] _slides;
    private readonly Shape[] _pips = [.. Enumerable.Range(1, TotalSlides).Select(_ => Ui.Pill(Theme.Straw).Sized(22))];
    private readonly WindowFrame _frame;
    private int _currentSlide;

    /// <summary>
    /// The slides must be in place before SetSlide(0), which indexes both them and the pips.
    /// </summary>
    private TutorialWindow(WindowFrame frame)
        : base(frame)
    {
        (_frame, _slides) = (frame, [.. _pictures.Select((picture, slide) => BuildSlide(slide + 1, picture))]);
        frame.Content.Containing(_slides).Containing(Ui.Row(16, _pips).AlongBottom(22), _back, _forward);
        _back.Clicked += GoBack;
        _forward.Clicked += GoForward;
        SetSlide(0);
    }

    public static Node Build()
    {
        var frame = Ui.Window("helpTitle", 1500, 870);
        return Ui.Layer(frame).With(new TutorialWindow(frame));
    }

    protected override void OnStarted() => Analytics.Report("Tutorial Opened");

    // A window on a low screen has less paper: the pictures shrink, words and all, to keep clear of the pips below them. On
    // the lowest canvas, 900 high, that is by under a tenth, which keeps their words above the smallest text.
    protected override void OnFrame()
    {
        // Paper 676 high or more gives 1, as 76 + 30 + 570 = 676; 619 gives 513 / 570 = 0.9. Below
        // 106 the quotient is negative, and the clamp holds the scale at 0.
        var shrink = Math.Clamp((_frame.Content.Height - PictureTop - PipsRoom) / PictureSize.Y, 0, 1);
        foreach (var picture in _pictures)
            picture.Scale = new Vector2(shrink);
    }

    protected override void OnClosing()
    {
        MainSceneController.Current?.View.HelpButton.Hide();
        MainSceneController.Current?.CheckTutorial();
    }

    private static Image BuildPicture(int page)
    {
        // The language is read while the window is built, so pictures already loaded do not follow
        // a later change.
        var name = $"tutorial-{LocalizationManager.Instance.CurrentLang.ToLangString()}-{page}";
        return new Image(AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.TutorialData, name))
            .Sized(PictureSize.X, PictureSize.Y).At(Anchor.Top, 0, -PictureTop)
            .Containing(Enumerable.Range(1, CardsOnSlide).Select(card => BuildWords($"help{page}Card{card}", (card - 2) * CardStep)));
    }

    private static Node BuildSlide(int page, Image picture) => Ui.Layer(Ui.Text($"help{page}", 48).AlongTop(64, below: -4), picture);

    private static Node BuildWords(string key, float x) => new Node(
        Ui.Text($"{key}Title").AlongTop(48),
        Ui.Paragraph(size: Theme.SmallFont).Localized(key).Aligned(Anchor.Top).Stretched(top: 52))
        .Sized(344, 236).At(Anchor.Bottom, x, 16);

    private void GoForward() => SetSlide(_currentSlide + 1);

    private void GoBack() => SetSlide(_currentSlide - 1);

    private void SetSlide(int slideIndex)
    {
        // The index is not checked here: the back arrow is inactive on slide 0 and the forward one
        // on slide 2, which keeps the steps within 0 to 2.
        _currentSlide = slideIndex;
        (_back.Active, _forward.Active) = (slideIndex > 0, slideIndex < TotalSlides - 1);
        for (var i = 0; i < TotalSlides; i++)
            (_slides[i].Active, _pips[i].Color) = (i == slideIndex, i == slideIndex ? Theme.Dusk : Theme.Straw);

        // Reported on every arrival, so going back a page and forward again reports it twice.
        if (slideIndex == TotalSlides - 1)
            Analytics.Report("Tutorial 3rd Page");
    }
}
