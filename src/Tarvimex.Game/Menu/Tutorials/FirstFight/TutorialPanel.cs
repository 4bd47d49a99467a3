namespace Tarvimex.Game.Menu.Tutorials.FirstFight;

/// <summary>Dims the fight while the tutor speaks. What is lifted in front of the shade does not fade with it.</summary>
public sealed class TutorialPanel : Node
{
    private const float AlphaSpeed = 5;
    private const float PanelPauseTime = 0.1f;

    private readonly Shape _tutorialPanel = new Shape(Theme.Veil) { CatchesInput = true }.Stretched().Hidden();
    private readonly TutorSpeech _tutorialContent = new();
    private readonly Node _lifted = Ui.Layer();
    private Routine? _fade;

    public TutorialPanel()
    {
        _tutorialContent.GotIt.Clicked += () => GotItClicked?.Invoke();
        _tutorialContent.Shown = () => _lifted.Children.Concat(SpokenOf());
        this.Stretched().Containing(_tutorialPanel, _lifted, _tutorialContent);
    }

    public event Action? GotItClicked;

    public bool IsUp => _tutorialPanel.Active;

    /// <summary>What the tutor may be speaking of besides what is lifted, which he and his cloud leave in view.</summary>
    public Func<IEnumerable<Node>> SpokenOf { get; set; } = () => [];

    /// <param name="tutorialMessage">A text key.</param>
    /// <param name="onPanelActive">Runs at the end of the fade, and so never with <paramref name="noShowAnimation"/>.</param>
    public void ActivatePanel(
        string tutorialMessage, bool orsel, bool gotItButton, Action? beforePanelActive, Action? onPanelActive, bool noShowAnimation)
    {
        _fade?.Stop();
        _tutorialContent.Say(tutorialMessage, gotItButton, TutorSpot.Right, withTutor: orsel);
        _tutorialPanel.Active = true;
        _tutorialPanel.Opacity = _tutorialContent.Opacity = noShowAnimation ? 1 : 0;
        Interactable = noShowAnimation;
        beforePanelActive?.Invoke();
        if (!noShowAnimation)
            _fade = StartRoutine(FadeIn(onPanelActive));
    }

    public void DeactivatePanel(Action? onPanelInactive)
    {
        _fade?.Stop();
        Interactable = false;
        _fade = Tween(AlphaSpeed, t => _tutorialPanel.Opacity = _tutorialContent.Opacity = 1 - t, () =>
        {
            _tutorialPanel.Active = _tutorialContent.Active = false;
            Interactable = true;
            onPanelInactive?.Invoke();
        });
    }

    /// <summary>Until the next message. The button goes, rather than stand there and do nothing.</summary>
    public void MakePanelNotInteractable() => Interactable = _tutorialContent.GotIt.Active = false;

    public void ShowObjects(params IEnumerable<Node> objects)
    {
        foreach (var node in objects)
            _ = new LiftedControl(_lifted, node);
    }

    public void BringAllObjectsBack()
    {
        while (_lifted.Children is [LiftedControl lifted, ..])
            lifted.PutBack();
    }

    public Routine TutorialTimer(float seconds, Action callback) => After(seconds, callback);

    private IEnumerator<Wait> FadeIn(Action? onPanelActive)
    {
        yield return Wait.Tween(AlphaSpeed, t => _tutorialPanel.Opacity = t);
        yield return Wait.Seconds(PanelPauseTime);
        yield return Wait.Tween(AlphaSpeed, t => _tutorialContent.Opacity = t);
        onPanelActive?.Invoke();
        Interactable = true;
    }
}
