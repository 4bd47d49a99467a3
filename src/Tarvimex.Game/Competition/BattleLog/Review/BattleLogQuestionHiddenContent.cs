using Tarvimex.Game.App.Sound;
using Tarvimex.Game.Network;
using Tarvimex.Game.Rounds;
using Tarvimex.Game.Social;

namespace Tarvimex.Game.Competition.BattleLog;

/// <summary>What an open question shows: the answers, its picture or sound, its rating, a link and a way to report it.</summary>
public sealed class BattleLogQuestionHiddenContent : Node
{
    private const float AnswersHeight = 290;
    private const float FooterHeight = 76;
    private const float MediaX = -540;

    // Between the enlarged picture and the question's text above it, or the row's edge below it.
    private const float ZoomGap = 20;
    private const float ContentHeight = AnswersHeight + FooterHeight + 30;

    private readonly QuestionLog _questionLog;
    private readonly float _below;
    private readonly Node _answers = new Node().AlongTop(AnswersHeight, below: 8);
    private bool _stoppedMusic;

    /// <param name="below">The height of the question's text.</param>
    public BattleLogQuestionHiddenContent(QuestionLog questionLog, float below)
    {
        (_questionLog, _below) = (questionLog, below);
        _answers.Containing(AnswersView(questionLog)).Add(new QuestionVotes(questionLog).At(Anchor.Right, -14, 0));
        this.AlongTop(ContentHeight, below).Containing(BuildFooter(), _answers);
    }

    protected override void OnCreated()
    {
        if (_questionLog.IsImageQuestion)
            ImageLoaderFromUrl.LoadImageFromUrl(_questionLog.ImageUrl, OnImageLoaded);
        if (_questionLog.IsAudioQuestion)
            AudioLoaderFromUrl.LoadAudioFromUrl(_questionLog.AudioUrl, OnAudioLoaded);
    }

    protected override void OnDestroyed()
    {
        // The next scene may be a fight, which has music of its own.
        if (_stoppedMusic && !Stage.Current.IsLoadingScene)
            MusicManager.Instance.MenuMusic();
    }

    private static Node[] AnswersView(QuestionLog question) => question.RoundQuestionLog switch
    {
        SimpleRoundQuestionLog choice => [new BattleLogFourVars(question, choice)],
        NumbersRoundQuestionLog numbers => [new BattleLogNumbers(question, numbers)],
        MapRoundQuestionLog map => [new BattleLogGeo(question, map)],
        _ => [],
    };

    private static void Wiki(WebAddress page)
    {
        Analytics.Report("Wiki Read");
        WebPages.Open(page);
    }

    private Stack BuildFooter()
    {
        var fightId = Ui.Label($"#{_questionLog.FightId}", Theme.SmallFont).Colored(Theme.Muted).Fitted(maxWidth: 620).Cut();
        fightId.Attach(new StuffNamer { StuffName = Texts.Get("fightNumber") });

        var footer = Ui.Row(20, fightId, new Node().Growing()).AlongBottom(FooterHeight, sides: 28);
        if (WebAddress.Parse(_questionLog.QuestionWikiUrl) is { } page)
            footer.Add(Ui.Button("readMore", Theme.Blue).Sized(300, FooterHeight).OnClick(() => Wiki(page)));
        footer.Add(Ui.Button("reportButton", Theme.Dusk).Sized(300, FooterHeight).OnClick(Report));
        return footer;
    }

    private void OnImageLoaded(Sprite? picture)
    {
        if (!IsDestroyed && picture is not null)
        {
            // The picture stands beside the answers, and is enlarged in the middle of what lies under the question's text, over
            // the answers and the footer; the veil dims the whole row, text and all, which clips it to its rounded shape.
            var beside = new Vector2(MediaX, (ContentHeight / 2) - 8 - (AnswersHeight / 2));
            var zoom = new ImageZoom(picture, beside, Vector2.Zero, ContentHeight - (2 * ZoomGap));
            this.Containing(zoom.Veil.Stretched(-40, -_below, -40, -8 - AnswersHeight), zoom);
        }
    }

    private void OnAudioLoaded(AudioClip? clip)
    {
        if (IsDestroyed || clip is null)
            return;

        _stoppedMusic = true;
        MusicManager.Instance.StopMenuMusic();
        var audio = new QuestionAudio().Stretched(16, 14, 12, 14);
        _answers.Add(Ui.Panel(Theme.Paper).Sized(244, 92).At(MediaX, 0).Containing(audio));
        audio.Play(clip);
    }

    private void Report()
    {
        Analytics.Report("Report Question");
        var text = _questionLog.ReportText is { } report ? Markup.Escape(report) : Texts.Get("specifyProblem");
        DialogBox.Create(Texts.Get("reportQuestion"), text, new DialogBoxButton(Texts.Get("send")), closeButton: true)
            ?.SetUpWithInputField(InputFieldType.Report, Send);

        void Send(string message) => ConnectionController.Instance.ReportQuestion(_questionLog.QuestionId, message, Reply.Telling("ReportQuestion"));
    }
}
