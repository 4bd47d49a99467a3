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
    private const float CardStep = 410;

    private readonly RoundButton _back = new RoundButton("chevronLeft", Theme.Dusk, 92).At(Anchor.Left, -8, -10);
    private readonly RoundButton _forward = new RoundButton("chevronRight", Theme.Dusk, 92).At(Anchor.Right, 8, -10);
    private readonly Node[] _slides = [.. Enumerable.Range(1, TotalSlides).Select(BuildSlide)];
    private readonly Shape[] _pips = [.. Enumerable.Range(1, TotalSlides).Select(_ => Ui.Pill(Theme.Straw).Sized(22))];
    private int _currentSlide;

    private TutorialWindow(WindowFrame frame)
        : base(frame)
    {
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

    protected override void OnClosing()
    {
        MainSceneController.Current?.View.HelpButton.Hide();
        MainSceneController.Current?.CheckTutorial();
    }

    private static Node BuildSlide(int page)
    {
        var name = $"tutorial-{LocalizationManager.Instance.CurrentLang.ToLangString()}-{page}";
        var picture = new Image(AssetsLoader.Instance.LoadAsset<Sprite>(AssetsConfigs.TutorialData, name))
            .Sized(1200, 570).At(Anchor.Top, 0, -76)
            .Containing(Enumerable.Range(1, CardsOnSlide).Select(card => BuildWords($"help{page}Card{card}", (card - 2) * CardStep)));
        return Ui.Layer(Ui.Text($"help{page}", 48).AlongTop(64, below: -4), picture);
    }

    private static Node BuildWords(string key, float x) => new Node(
        Ui.Text($"{key}Title").AlongTop(48),
        Ui.Paragraph(size: Theme.SmallFont).Localized(key).Aligned(Anchor.Top).Stretched(top: 52))
        .Sized(344, 236).At(Anchor.Bottom, x, 16);

    private void GoForward() => SetSlide(_currentSlide + 1);

    private void GoBack() => SetSlide(_currentSlide - 1);

    private void SetSlide(int slideIndex)
    {
        _currentSlide = slideIndex;
        (_back.Active, _forward.Active) = (slideIndex > 0, slideIndex < TotalSlides - 1);
        for (var i = 0; i < TotalSlides; i++)
            (_slides[i].Active, _pips[i].Color) = (i == slideIndex, i == slideIndex ? Theme.Dusk : Theme.Straw);

        if (slideIndex == TotalSlides - 1)
            Analytics.Report("Tutorial 3rd Page");
    }
}
