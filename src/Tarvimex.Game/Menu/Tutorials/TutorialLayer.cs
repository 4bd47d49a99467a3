namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>
/// Runs one chain of steps at a time on a panel that dims the main scene and takes its taps. Only what is lifted onto the panel
/// can be pressed, so a chain is given up as soon as the control that it waits for has gone.
/// </summary>
public sealed class TutorialLayer : Node
{
    private const float AlphaSpeed = 3.5f;

    private readonly Node _tutorialPanel;
    private readonly Node _lifted = Ui.Layer();
    private TutorialTap? _tempTap;
    private Routine? _chain;

    public TutorialLayer()
    {
        _tutorialPanel = Ui.Layer(new Shape(Theme.Veil).Stretched(), _lifted, Speech).Hidden();
        _tutorialPanel.CatchesInput = true;
        Speech.Shown = () => _lifted.Children;
        this.Stretched().Add(_tutorialPanel);
    }

    public TutorSpeech Speech { get; } = new();

    public bool IsBusy => _chain is { IsRunning: true };

    /// <summary>The panel takes the taps from now on, unseen, and the chain begins after the delay.</summary>
    /// <param name="isReady">Can hold it back for longer.</param>
    public void Run(IEnumerator<Wait> chain, double delay, Func<bool>? isReady = null)
    {
        (_tutorialPanel.Opacity, _tutorialPanel.Active) = (0, true);
        _chain = StartRoutine(Delayed());

        IEnumerator<Wait> Delayed()
        {
            yield return Wait.Seconds(delay);
            yield return Wait.Until(() => isReady?.Invoke() != false);
            yield return Wait.For(chain);
        }
    }

    public Wait FadeIn() => Wait.Tween(AlphaSpeed, t => _tutorialPanel.Opacity = t);

    public Wait FadeOut() => Wait.Tween(AlphaSpeed, t => _tutorialPanel.Opacity = 1 - t);

    /// <summary>Fades in with the tutor saying something.</summary>
    public Wait Open(string key, bool gotIt, TutorSpot? spot = null)
    {
        Speech.Say(key, gotIt, spot);
        return FadeIn();
    }

    public Wait Close() => Wait.For(Closing());

    public void SwitchOff()
    {
        PutBack();
        _tutorialPanel.Active = false;
    }

    /// <inheritdoc cref="LiftedControl(Node, Node, Color?)"/>
    public T Lift<T>(T control, Color? plate = null) where T : Node
    {
        _ = new LiftedControl(_lifted, control, plate);
        return control;
    }

    /// <summary>Returns all that is lifted, and takes the hint away.</summary>
    public void PutBack()
    {
        _tempTap?.Destroy();
        foreach (var lifted in _lifted.Children.OfType<LiftedControl>().ToList())
            lifted.PutBack();
    }

    /// <summary>Moves the hint to this control.</summary>
    public void PointAt(Node control, float x, float y, float scale, float delay = 0, TapMode mode = TapMode.Tap)
    {
        _tempTap?.Destroy();
        _tempTap = control.Add(new TutorialTap());
        _tempTap.Configure(mode, x, y, scale, TapHand.Right, delay);
    }

    /// <summary>The button's own action has run when the chain goes on.</summary>
    public Wait Press(Button button) => Wait.For(Pressing(button));

    /// <summary>Ends the chain where it stands. Unless it has been reported, its part is offered again on the next visit.</summary>
    public void GiveUp()
    {
        _chain?.Stop();
        SwitchOff();
    }

    private IEnumerator<Wait> Closing()
    {
        PutBack();
        yield return FadeOut();
        SwitchOff();
    }

    private IEnumerator<Wait> Pressing(Button button)
    {
        var isPressed = false;
        button.Clicked += Pressed;
        yield return Wait.Until(() => isPressed || !button.IsShown);
        button.Clicked -= Pressed;
        if (!isPressed)
            GiveUp();

        void Pressed() => isPressed = true;
    }
}
