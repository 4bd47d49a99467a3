namespace Tarvimex.Game.App.Loading;

/// <summary>
/// One pass through the loading steps. Whatever a step starts hangs on this node, so destroying it ends the pass for good:
/// its routines and requests stop, its dialog goes, and late answers are ignored.
/// </summary>
public sealed class LoadingRun : Node
{
    private Action[] _steps = [];
    private int _step;
    private DialogBox? _dialog;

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

    /// <summary>The callback of a step's call. It offers to <paramref name="retry"/> unless the answer can be used.</summary>
    /// <param name="handler">Gets the answer's result, and tells whether it could use it.</param>
    public JSTP.Constants.Callback Expecting(Func<JsonObject, bool> handler, Action retry) => (answer, error) =>
    {
        // A lost connection has its own dialog.
        if (IsDestroyed || error == JSTP.Error.NoConnection)
            return;

        if (error is null && answer.At(0) is JsonObject result && handler(result))
            return;

        Log.Error($"LoadingComponent: unusable answer({JSTP.PayloadSummary.Of(answer)}, {error})");
        Ask("connectionError", "serverIsDown", "tryAgain", retry);
    };

    public void Ask(string titleKey, string textKey, string buttonKey, Action action) =>
        Keep(Prompt.Show(titleKey, textKey, buttonKey, action));

    /// <summary>Ties a dialog to this pass.</summary>
    public void Keep(DialogBox? dialog) => _dialog = dialog;

    protected override void OnDestroyed() => _dialog?.Node.Destroy();
}
