/*
 * Takes a survey from request to result. TryShowPollfish stores the callback and clears the
 * result; ReportedHandler then records each outcome the service reports, and Closed alone hands
 * the last one to the callback. SetPlayer supplies the id for which the service fetches surveys.
 * Apart from surveys, the constructor also watches the log and raises a toast when an exception is
 * written.
 */
using Tarvimex.Game.App;

namespace Tarvimex.Game.Menu.Ads;

/// <summary>Shows a paid survey and boils what the service reports down to one result. It lives for the whole run.</summary>
public sealed class PollfishController
{
    private readonly ISurveyService _service = GameController.Instance.Surveys;
    private string? _requestUUID;
    /// <summary>
    /// A later outcome replaces an earlier one, and None remains if the survey closes without any.
    /// </summary>
    private CompletionResult _completionResult;
    private Action<CompletionResult>? _onSurveyEnded;
    private QuickNotification? _failureToast;

    public PollfishController()
    {
        _service.Reported += ReportedHandler;
        var application = Application.Current;
        application.Log.Written += entry =>
        {
            // Posting leaves the toast to the main thread, whichever thread wrote the entry.
            if (entry.Type == LogType.Exception)
                application.MainThread.Post(ShowFailure);
        };
    }

    public enum CompletionResult
    {
        None,
        Completed,
        Rejected,
        NotEligible,
        NotAvailable,
    }

    public static PollfishController Instance => Application.Current.State<PollfishController>();

    /// <summary>Surveys are credited to a player, so the service is set up again for another one.</summary>
    public void SetPlayer(string playerId)
    {
        // The stored id starts as null, so the first player gets through; repeating the same id
        // does not initialise the service again.
        if (playerId == _requestUUID)
            return;

        _requestUUID = playerId;
        _service.Initialize(playerId);
    }

    public bool IsPollfishPresent() => _service.IsPresent;

    /// <param name="onSurveyEnded">Called once, when the survey closes. It replaces a callback that is still waiting.</param>
    public void TryShowPollfish(Action<CompletionResult> onSurveyEnded)
    {
        (_completionResult, _onSurveyEnded) = (CompletionResult.None, onSurveyEnded);
        // Result and callback must be in place by now: OneQuestionSurvey, when it has no survey,
        // reports NotAvailable and Closed before Show returns.
        _service.Show();
    }

    private static QuickNotification? Toast(string message) =>
        QuickNotificationManager.CreateQuickNotification(message, OurColors.QuickNotificationNeutral);

    private static void ToastInDevelopment(string message)
    {
        if (Application.Current.Platform.IsDevelopmentBuild)
            Toast(message);
    }

    // One at a time: code that fails every frame would fill the screen with them.
    private void ShowFailure()
    {
        // The pattern lets both null and a destroyed toast through, so a new one appears only when
        // none is still standing.
        if (_failureToast is not { IsDestroyed: false })
            _failureToast = Toast("Failed");
    }

    private void ReportedHandler(SurveyEvent surveyEvent, string message)
    {
        switch (surveyEvent)
        {
            case SurveyEvent.Received:
                Log.Info($"SurveyReceivedHandler: {message}");
                break;
            case SurveyEvent.Opened:
                Log.Info("surveyOpened");
                break;
            case SurveyEvent.Completed:
                SetResult(CompletionResult.Completed, $"SurveyCompletedHandler: {message}");
                ToastInDevelopment("SurveyCompleted");
                break;
            // Initialize can lead here too, with no callback waiting. The result it leaves behind
            // is reset by the next TryShowPollfish.
            case SurveyEvent.NotAvailable:
                SetResult(CompletionResult.NotAvailable, "surveyNotAvailable");
                break;
            case SurveyEvent.UserNotEligible:
                SetResult(CompletionResult.NotEligible, "userNotEligible");
                break;
            case SurveyEvent.UserRejected:
                SetResult(CompletionResult.Rejected, "userRejectedSurvey");
                ToastInDevelopment("SurveyRejected");
                break;
            case SurveyEvent.Closed:
                SurveyClosedHandler();
                break;
        }
    }

    private void SetResult(CompletionResult result, string logLine)
    {
        Log.Info(logLine);
        _completionResult = result;
    }

    private void SurveyClosedHandler()
    {
        Log.Info("surveyClosed");
        ToastInDevelopment("SurveyClosed");
        // The field is emptied before the call, so a callback that starts another survey keeps its
        // new callback, and a second Closed finds nothing to invoke.
        var onSurveyEnded = _onSurveyEnded;
        _onSurveyEnded = null;
        onSurveyEnded?.Invoke(_completionResult);
    }
}
