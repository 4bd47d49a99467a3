using Tarvimex.Game.Network;

namespace Tarvimex.Game.App.Loading;

/// <summary>
/// One pass through the loading steps. Whatever a step starts hangs on this node, so destroying it ends the pass for good:
/// its routines and requests stop, its dialog goes, and late answers are ignored.
/// </summary>
public sealed class LoadingRun : Node
{
    // As for blocking calls: the sign when an answer is late, and a way on when it is not coming.
    private const double SignAfterSeconds = 3;
    private const double LongestWaitSeconds = 30;

    private Action[] _steps = [];
    private int _step;
    private DialogBox? _dialog;
    private InternetConnectionProblem? _lateSign;

    /// <summary>Each step calls <see cref="NextStep"/> when it is done.</summary>
    public void Begin(params Action[] steps)
    {
        _steps = steps;
        NextStep();
    }

    public void NextStep()
    {
        if (!IsDestroyed)
            _steps[_step++]();
    }

    /// <summary>Makes a step of work that needs no waiting.</summary>
    public Action Instant(Action work) => () =>
    {
        work();
        NextStep();
    };

    /// <summary>
    /// The callback of a step's call. It offers to <paramref name="retry"/> when the answer cannot be used, or when none has come
    /// within half a minute of the game's time; an answer after that is ignored.
    /// </summary>
    /// <param name="handler">Gets the answer's result, and tells whether it could use it.</param>
    public JSTP.Constants.Callback Expecting(Func<JsonObject, bool> handler, Action retry)
    {
        var settled = false;
        var watch = StartRoutine(Watch());
        return (answer, error) =>
        {
            if (settled || IsDestroyed)
                return;

            Settle();
            watch.Stop();

            // A lost connection has its own dialog.
            if (error == JSTP.Error.NoConnection)
                return;

            if (error is null && answer.At(0) is JsonObject result && handler(result))
                return;

            Log.Error($"LoadingComponent: unusable answer({JSTP.PayloadSummary.Of(answer)}, {error})");
            Ask("connectionError", "serverIsDown", "tryAgain", retry);
        };

        IEnumerator<Wait> Watch()
        {
            yield return Wait.Seconds(SignAfterSeconds);
            _lateSign = ShowLateSign();
            yield return Wait.Seconds(LongestWaitSeconds - SignAfterSeconds);
            Settle();
            Log.Error("LoadingComponent: no answer");
            Ask("connectionError", "serverIsDown", "tryAgain", retry);
        }

        void Settle()
        {
            settled = true;
            _lateSign?.Destroy();
        }
    }

    /// <summary>The sign that the game still waits, above the loading text, where the logo leaves room in any window.</summary>
    public static InternetConnectionProblem? ShowLateSign() =>
        UICanvas.Find()?.Add(new InternetConnectionProblem().At(Anchor.Bottom, 0, 270));

    public void Ask(string titleKey, string textKey, string buttonKey, Action action) =>
        Keep(Prompt.Show(titleKey, textKey, buttonKey, action));

    /// <summary>Ties a dialog to this pass.</summary>
    public void Keep(DialogBox? dialog) => _dialog = dialog;

    protected override void OnDestroyed()
    {
        _dialog?.Node.Destroy();
        _lateSign?.Destroy();
    }
}
