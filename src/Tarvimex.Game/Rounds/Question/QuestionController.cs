using Tarvimex.Game.App;
using Tarvimex.Game.Fight;

namespace Tarvimex.Game.Rounds;

/// <summary>The card with a question's text, picture and sound. It fills its parent and stands above the middle.</summary>
public sealed class QuestionController : Node
{
    public const float CardWidth = 880;
    public const float TabHeight = 60;

    private const float CardHeight = 320;
    private const float CardY = 120;
    private const float Padding = 32;
    private const float AudioHeight = 64;
    private const float PlainFont = 46;
    private const float FadeSpeed = 4;

    private static readonly Rect PicturePlace = new(new Vector2(-412, 0), new Vector2(320, 240));

    private readonly Label _questionText = Ui.Label(size: PlainFont).Wrapped();
    private readonly Label _categoryText = Ui.Label(size: 30).Colored(Color.White).Fitted();
    private readonly QuestionAudio _audio = new QuestionAudio().AlongBottom(AudioHeight).Hidden();
    private readonly QuestionPicture _picture = new QuestionPicture(PicturePlace).Hidden();
    private readonly Node _textArea;
    private readonly Shape _category;
    private Routine? _fadeRoutine;

    // A download that ends after its question has gone finds another number here.
    private int _showing;

    public QuestionController()
    {
        _category = Ui.Pill(Theme.Blue).Sized(0, TabHeight).Containing(_categoryText).Hidden();
        _textArea = new Node(_questionText, _audio);
        // Pills on the card's top edge, half over it.
        Tabs = Ui.Row(14, _category).CenteredAt(Anchor.Top).Set(tabs => tabs.LiesOver = true);
        Card = Ui.Card().Sized(CardWidth, CardHeight).At(0, CardY).Containing(_textArea, Tabs);
        this.Stretched().Containing(Card, _picture);
    }

    /// <summary>The card itself, with the question and its pills.</summary>
    public Shape Card { get; }

    /// <summary>The row of pills on the card's top edge; a round adds its own to the category's.</summary>
    public Stack Tabs { get; }

    /// <summary>The panel must be shown by now.</summary>
    public void ShowQuestion(FightQuestionData questionData)
    {
        _showing++;
        Fade(0, 1, null);
        _questionText.Text = questionData.Text;
        _questionText.FontSize = questionData.HasImage ? Theme.HeadingFont : PlainFont;
        _questionText.Stretched(bottom: questionData.HasAudio ? AudioHeight + 8 : 0);
        _textArea.Stretched(questionData.HasImage ? PicturePlace.Size.X + 52 : Padding, 42, Padding, 26 + Theme.Lip);
        ShowPicture(questionData);
        PlayClip(questionData);
    }

    /// <param name="index">The category's index; anything else hides the pill.</param>
    public void ShowCategory(int index)
    {
        _category.Active = index >= 0 && index < CategoriesInfo.CategoriesCount();
        if (!_category.Active)
            return;

        _categoryText.Text = Texts.Get(CategoriesInfo.All[index].StringValue());
        _category.Width = _categoryText.TextWidth + 88;
    }

    public void HideQuestion(Action? hidden) => Fade(1, 0, hidden);

    public void ForceZoomOut() => _picture.ForceZoomOut();

    public void DeactivateZoom() => _picture.DeactivateZoom();

    protected override void OnHidden() => _showing++;

    private void ShowPicture(FightQuestionData question)
    {
        _picture.Clear();
        _picture.Active = question.HasImage;
        if (question.Sprite is { } fetched)
        {
            ShowDecoded(fetched);
        }
        else if (question.HasImage)
        {
            ImageLoaderFromUrl.LoadImageFromUrl(question.ImageUrl.Low, UnlessLate<Sprite>(low => _picture.Show(low, final: false)));
            ImageLoaderFromUrl.LoadImageFromUrl(question.ImageUrl.High, UnlessLate<Sprite>(high => _picture.Show(high, final: true)));
        }
    }

    // A picture fetched long ahead, as a daily round's are, may have had its pixels let go since: they are decoded again
    // elsewhere before it shows.
    private void ShowDecoded(Sprite picture)
    {
        var show = UnlessLate<Sprite>(decoded => _picture.Show(decoded, final: true));
        var decoding = Application.Current.State<PixelCache>().DecodeAhead(picture);
        if (decoding.IsCompleted)
            show(picture);
        else
            After(Wait.Until(() => decoding.IsCompleted), () => show(picture));
    }

    private void PlayClip(FightQuestionData question)
    {
        _audio.Active = question.HasAudio;
        _audio.Play(question.HasAudio ? question.Clip : null);
        if (question is { HasAudio: true, Clip: null })
            AudioLoaderFromUrl.LoadAudioFromUrl(question.AudioUrl, UnlessLate<AudioClip>(_audio.Play));
    }

    private Action<T?> UnlessLate<T>(Action<T?> use) where T : class
    {
        var showing = _showing;
        return media =>
        {
            if (showing == _showing)
                use(media);
        };
    }

    private void Fade(float start, float target, Action? callback)
    {
        _fadeRoutine?.Stop();
        _fadeRoutine = Tween(FadeSpeed, t => Opacity = float.Lerp(start, target, t), () =>
        {
            callback?.Invoke();
            _picture.StopZooming();
        });
    }
}
