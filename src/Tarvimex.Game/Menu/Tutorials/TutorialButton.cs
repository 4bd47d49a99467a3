/*
 * Floats a help button at random around its starting place until Hide is called, then sends it
 * into the settings button. OnStarted records that place and starts the endless drift; Hide starts
 * a second routine that stops the drift, pulses the node, and shrinks it on its way to the target.
 * Drift gives layout code a rectangle that doesn't change with the floating.
 */
namespace Tarvimex.Game.Menu.Tutorials;

/// <summary>The help button that floats about for a newcomer. Dismissed, it flies into the settings, where the help is kept.</summary>
public sealed class TutorialButton : Node
{
    private const float FlyingSpeed = 0.7f;
    private const float FlyingOffset = 12;
    private const float HidingSpeed = 2;
    private const float BreathingSpeed = 6;
    private const float BreathingScaleKoef = 1.2f;
    private const float WaitBeforeHide = 0.4f;
    private const int NumberOfLastBreathes = 2;

    private readonly PressButton _settingsButton;
    private Routine? _flyingRoutine;
    private Vector2 _home;

    public TutorialButton(PressButton settingsButton)
    {
        _settingsButton = settingsButton;
        this.Hidden().Add(Button);
    }

    public RoundButton Button { get; } = new("helpMark", Theme.Blue, 92) { Name = "help", GreysWhenDisabled = false };

    public void Hide()
    {
        // Clearing Interactable below also makes a second call return here, so the hiding routine
        // can't be started twice.
        if (!IsShown || !Interactable)
            return;

        Interactable = false;
        StartRoutine(Hiding());
    }

    /// <summary>
    /// All that its drift about its place can cover, given where it is drawn now, so that what keeps clear of it stands the same
    /// wherever it happens to float.
    /// </summary>
    public Rect Drift(Rect drawn)
    {
        // Moves the drawn rectangle back to the home place, then widens it by the largest offset.
        // With an identity parent, home x 100, current x 105 and a drawn left edge of 80, the
        // result is 80 - 5 - 12 = 63. Abs keeps the reach positive under a mirroring parent.
        var toWorld = Parent?.LocalToWorld ?? Matrix3x2.Identity;
        var back = Vector2.TransformNormal(_home - Position, toWorld);
        var reach = Vector2.Abs(Vector2.TransformNormal(new Vector2(FlyingOffset), toWorld));
        return Rect.Between(drawn.Min + back - reach, drawn.Max + back + reach);
    }

    protected override void OnStarted()
    {
        _home = Position;
        _flyingRoutine = StartRoutine(Flying(Position));
    }

    private static float Offset() => ((Application.Current.Platform.Random.NextSingle() * 2) - 1) * FlyingOffset;

    private IEnumerator<Wait> Flying(Vector2 initialPos)
    {
        while (true)
        {
            // Each leg aims around the fixed starting place, not the current one, so the offsets
            // never add up.
            var (from, target) = (Position, initialPos + new Vector2(Offset(), Offset()));
            yield return Wait.Tween(FlyingSpeed, t => Position = Vector2.Lerp(from, target, t));
        }
    }

    private IEnumerator<Wait> Hiding()
    {
        yield return Wait.Seconds(WaitBeforeHide);
        // The drift must end before the flight below, as both write the node's position.
        _flyingRoutine?.Stop();
        for (var breath = 0; breath < NumberOfLastBreathes; breath++)
        {
            yield return Wait.Tween(BreathingSpeed, t => Scale = new Vector2(float.Lerp(1, BreathingScaleKoef, t)));
            yield return Wait.Tween(BreathingSpeed, t => Scale = new Vector2(float.Lerp(BreathingScaleKoef, 1, t)));
        }

        var from = WorldPosition;
        // The target is read at each step, so the flight still ends on the settings button if that
        // moves meanwhile.
        yield return Wait.Tween(HidingSpeed, t =>
            (WorldPosition, Scale) = (Vector2.Lerp(from, _settingsButton.WorldRect.Center, t), new Vector2(1 - t)));
        Active = false;
        _settingsButton.Bubble.ForceBubbleEffect();
    }
}
