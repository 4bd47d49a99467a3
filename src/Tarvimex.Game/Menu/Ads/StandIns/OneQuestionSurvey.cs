/*
 * Plays a survey in a local window and reports it through the same events as a real service.
 * Initialize stores the player's id and reports whether a survey is there; Show builds the form,
 * and closing its window reports the outcome, followed by Closed.
 */
namespace Tarvimex.Game.Menu.Ads.StandIns;

/// <summary>Stands in for a service of paid surveys with one question, whose answer goes nowhere.</summary>
public sealed class OneQuestionSurvey : ISurveyService
{
    private static readonly string[] AnswerKeys = ["surveyMorning", "surveyAfternoon", "surveyEvening"];

    public event Action<SurveyEvent, string>? Reported;

    /// <summary>While this is off, no survey loads.</summary>
    public bool IsAvailable { get; set; } = true;

    /// <summary>While this is off, an answer ends the survey unpaid.</summary>
    public bool IsPlayerEligible { get; set; } = true;

    public string? RequestId { get; private set; }

    public bool IsPresent => IsAvailable && RequestId is not null;

    public void Initialize(string requestId)
    {
        RequestId = requestId;
        Report(IsAvailable ? SurveyEvent.Received : SurveyEvent.NotAvailable);
    }

    public void Show()
    {
        if (!IsPresent)
        {
            // Closed follows even here, so a caller waiting for the end still gets an answer.
            End(SurveyEvent.NotAvailable);
            return;
        }

        // Closing the window without answering leaves this value. The window's callback captures
        // the variable, not its present value, so it sees what Answered sets.
        var outcome = SurveyEvent.UserRejected;
        var form = Ui.Column(24, Ui.Text("surveyQuestion", 48).Sized(960, 90));
        var window = new StandInWindow("surveyTitle", "surveyStandIn", form, () => End(outcome));
        foreach (var key in AnswerKeys)
            form.Add(Answer(key)).OnClick(Answered);
        window.Open();
        Report(SurveyEvent.Opened);

        void Answered()
        {
            // Must be set before Close, which leads to End reading it.
            outcome = IsPlayerEligible ? SurveyEvent.Completed : SurveyEvent.UserNotEligible;
            window.Close();
        }
    }

    private static ChoiceButton Answer(string key) =>
        new ChoiceButton(Art.Get(key), Theme.Blue).Sized(680, 116).Set(button => button.Caption.Localized(key));

    private void End(SurveyEvent outcome)
    {
        // The outcome goes first because PollfishController passes on its result as soon as it
        // hears Closed.
        Report(outcome);
        Report(SurveyEvent.Closed);
    }

    private void Report(SurveyEvent surveyEvent) => Reported?.Invoke(surveyEvent, "stand-in");
}
