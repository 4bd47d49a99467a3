/*
 * Shows the loading screen and lets other code drive its bar and text line. Build makes the
 * controller and its nodes together, and once started the controller runs a routine that changes
 * the quote every five seconds. The bar is built hidden, and its fill and two labels are set
 * separately, so a caller has to activate it for them to be seen. Quotes and descriptions share
 * one text line, so whichever was set last is the one shown.
 */
namespace Tarvimex.Game.App.Loading;

/// <summary>The loading screen: a picture, a line that changes now and then, and a bar while art is downloaded.</summary>
public sealed class LoadingSceneController : Behaviour
{
    private const int QuotesAmount = 10;
    private const float QuoteSeconds = 5;

    private readonly WaitingText _loadingText = new WaitingText(Theme.BodyFont).At(Anchor.Bottom, 0, 56);
    private readonly ProgressBar _progressBarValue = new ProgressBar(Theme.Gold).Stretched(left: 120, top: 20, right: 170, bottom: 20);
    private readonly Label _currentProgress = Ui.Label().Colored(Theme.Gold).Sized(100, 60).At(Anchor.Left, 14);
    private readonly Label _totalProgress = Ui.Label().Colored(Color.White).Sized(150, 60).At(Anchor.Right, -14);
    private readonly Node _progressBar;

    private LoadingSceneController() => _progressBar = Ui.Pill(Theme.Ink).Sized(1100, 78).At(Anchor.Bottom, 0, 154)
        .Containing(_currentProgress, _progressBarValue, _totalProgress)
        .Hidden();

    /// <summary>
    /// The background is picked once, from the number of the language current at this moment:
    /// Ukrainian, 2, gives "loadingBackground2". A later language change does not swap it.
    /// </summary>
    public static Node Build()
    {
        var scene = new LoadingSceneController();
        return Ui.Layer(
            Ui.Backdrop(Art.Get($"loadingBackground{(int)LocalizationManager.Instance.CurrentLang}")),
            new Image(Art.Get("logo")).Sized(1000, 360).CenteredAt(new Vector2(0.5f, 0.7f)),
            scene._progressBar,
            scene._loadingText).With(scene);
    }

    public void StartQuotes()
    {
        // Stopping first keeps a single quote loop alive; otherwise a second call would leave two
        // loops overwriting each other's text.
        StopQuotes();
        StartRoutine(ShowQuotes());
    }

    public void StopQuotes()
    {
        StopAllRoutines();
        _loadingText.StopAllRoutines();
    }

    public void ActivateProgressBar() => _progressBar.Active = true;

    public void DeactivateProgressBar() => _progressBar.Active = false;

    public void SetProgressBarValue(float value) => _progressBarValue.Value = value;

    public void SetCurrentProgress(string text) => _currentProgress.Text = text;

    public void SetTotalProgress(string text) => _totalProgress.Text = text;

    /// <summary>
    /// While the quotes run, this text lasts only until the next one, at most five seconds. Call
    /// StopQuotes first to make it stay.
    /// </summary>
    public void ChangeLoadingDescription(string text) => _loadingText.Show(text);

    protected override void OnStarted() => StartQuotes();

    private IEnumerator<Wait> ShowQuotes()
    {
        var order = Enumerable.Range(0, QuotesAmount).ToArray();
        RandomExtension.Shuffle(Application.Current.Platform.Random, order);
        // Wraps from 9 back to 0, so the shuffled order repeats, and no quote returns before the
        // other nine were shown.
        for (var i = 0; ; i = (i + 1) % order.Length)
        {
            ChangeLoadingDescription(Texts.Get($"loadingQuote{order[i]}"));
            yield return Wait.Seconds(QuoteSeconds);
        }
    }
}
