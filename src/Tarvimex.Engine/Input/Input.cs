namespace Tarvimex.Engine;

/// <summary>The host reports what the player does at any time; the game hears of it, in order, in the next step.</summary>
public sealed class Input
{
    private readonly Stage _stage;
    private readonly Queue<Action> _reports = new();
    private readonly List<Key> _keysDown = [];

    internal Input(Stage stage) => (_stage, Pointer) = (stage, new Pointer(stage));

    public static Input Current => Application.Current.Input;

    public Pointer Pointer { get; }

    /// <summary>The field that takes the keyboard, if any.</summary>
    public InputField? Focused { get; internal set; }

    /// <summary>What was typed in this step with no field to take it.</summary>
    public string TypedText { get; private set; } = "";

    /// <summary>Whether the key went down in this step with no field to take it.</summary>
    public bool WentDown(Key key) => _keysDown.Contains(key);

    /// <param name="pixel">Counted from the screen's bottom-left corner.</param>
    public void ReportMove(Vector2 pixel) => _reports.Enqueue(() => Pointer.Move(_stage.ScreenToWorld(pixel)));

    public void ReportButton(bool down) => _reports.Enqueue(down ? Press : Pointer.Release);

    public void ReportWheel(Vector2 notches) => _reports.Enqueue(() => Pointer.Scroll(notches));

    public void ReportKey(Key key, bool shift = false) => _reports.Enqueue(() =>
    {
        if (Focused is { } field && !(key == Key.Enter && !field.Multiline && IsCovered(field)))
            field.Press(key, shift);
        else
            _keysDown.Add(key);
    });

    public void ReportText(string text) => _reports.Enqueue(() =>
    {
        if (Focused is { } field)
            field.Insert(text);
        else
            TypedText += text;
    });

    internal void Dispatch()
    {
        _keysDown.Clear();
        TypedText = "";
        Pointer.WentDown = Pointer.WentUp = false;
        while (_reports.TryDequeue(out var report))
            Guard.Run(report);
        Pointer.UpdateHover();
    }

    // A field that a dialog has come over keeps what is typed into it, and the focus while the dialog is answered, but its
    // Enter, which would act, is not its own.
    private bool IsCovered(InputField field) =>
        _stage.HitTest(field.WorldRect.Center)?.SelfAndAncestors().Contains(field) != true;

    private void Press()
    {
        if (Focused is { } field && !IsCovered(field) && _stage.HitTest(Pointer.Position)?.SelfAndAncestors().Contains(field) != true)
            field.Blur();
        Pointer.Press();
    }
}
