using Tarvimex.Game.Network;

namespace Tarvimex.Game.Menu.Requests;

/// <summary>A request's panel. It slides in from the left; a tap brings out its answers, and a swipe sends it back.</summary>
public sealed class AskNotificationView : Node
{
    public const float PanelWidth = 700;
    private const float PanelHeight = 152;
    private const float FrameWidth = 5;
    private const float LowTrayHeight = 116;

    // Below the player's own panel, which stays in view while a request waits.
    private const float MaxYPos = -Theme.Margin - Fight.PlayerProgress.PanelHeight - Gap;
    private const float Gap = 18;
    private const float SlideSpeed = 4;
    private const float DecisionSpeed = 7;
    private const float MoveUpSpeed = 4;
    private const float DestroyDelay = 2;

    // The tray of answers slides out from under it, and back.
    private readonly AskNotificationCard _card = new AskNotificationCard { LiesOver = true }.Stretched();
    private readonly Shape _decision = Ui.Card(Theme.Sand).Sized(440, PanelHeight).At(Anchor.Right).Hidden();
    private readonly Stack _answers;

    // One frame around the card and the answers it brings out, so that the buttons stand inside it.
    private readonly Shape _frame = Ui.Panel(Theme.Night, Theme.LargeRadius + FrameWidth).At(Anchor.Left, -FrameWidth);
    private Routine? _sliding;
    private Routine? _deciding;
    private Routine? _movingUp;
    private int _serialNumber;
    private float _slot;
    private bool _isOpen;
    private bool _isAnswered;

    public AskNotificationView()
    {
        var hider = _card.Attach(new AskNotificationEventTrigger());
        hider.OnHideEvent += () => OnAnswered(AskNotificationAnswer.Hide);
        hider.OnClickEvent += () => SetOpen(!_isOpen);

        var accept = new RoundButton("check", Theme.Green, 92).Named("acceptRequest");
        var decline = new RoundButton("close", Theme.Red, 92).Named("declineRequest");
        var profile = new RoundButton("profilePerson", Theme.Blue, 92).Named("askerProfile");
        accept.Clicked += () => OnAnswered(AskNotificationAnswer.Yes);
        decline.Clicked += () => OnAnswered(AskNotificationAnswer.No);
        profile.Clicked += OnProfileClicked;

        _decision.Add(_answers = Ui.Row(22, accept, decline, profile).Justified(1).Padded(24).Stretched());
        _decision.CatchesInput = true;
        this.Sized(PanelWidth, PanelHeight).Containing(_frame, _decision, _card);
    }

    /// <summary>Raised once: the first answer is final.</summary>
    public event Action<AskNotificationAnswer>? OnAnsweredEvent;

    public event Action? OnProfileEvent;

    private bool StacksUp => Parent is AskNotificationsUICanvas { StacksUp: true };

    // The first slot is the one nearest the edge that the stack starts from.
    private float SlotY => StacksUp ? (PanelHeight + Gap) * _serialNumber : MaxYPos - ((PanelHeight + Gap) * _serialNumber);

    // Centred on a band; else at the margin.
    private float ShownX => StacksUp ? 0 : Theme.Margin;

    // A stack that rises from the foot of the screen has the scene's controls beside it, so its answers come out above the card.
    private Vector2 Outward => StacksUp ? Vector2.UnitY : Vector2.UnitX;

    private float ChevronRotation => StacksUp ? 90 : 0;

    // Out past the screen's left edge, wherever the point that it hangs on stands.
    private float HiddenX =>
        (-Stage.Current.CanvasSize.X / 2) - (Parent!.WorldRect.Min.X + (Parent.Width * AnchorMin.X)) - ((1.1f - Pivot.X) * Width);

    /// <summary>How far the answers of the requests under it have pushed it, in a stack that rises.</summary>
    public float Lift { get; set; }

    /// <summary>How far its open answers reach out of a stack that rises.</summary>
    public float Reach => StacksUp && _decision.Active ? Vector2.Dot(_decision.Position, Outward) : 0;

    /// <summary>Where its frame ends above the foot of a stack that rises, with the answers it has out.</summary>
    public float Top => _slot + Lift + PanelHeight + Reach + FrameWidth;

    /// <param name="serialNumber">Its slot in the stack, from the first.</param>
    public void SetView(AskNotification ask, int serialNumber)
    {
        _serialNumber = serialNumber;
        _card.Show(ask);
        this.At(StacksUp ? Anchor.Bottom : Anchor.TopLeft);
        if (StacksUp)
        {
            // Low, to keep clear of the avatar's face above.
            (_decision.At(Anchor.Top).Height, _answers.Padding, _decision.BottomRadius) = (LowTrayHeight, 12, 0);
            _frame.At(Anchor.Bottom, 0, -FrameWidth);
        }

        _card.Chevron.Rotation = ChevronRotation;
        _slot = SlotY;
        Arrange();
        X = HiddenX;
        SlideTo(ShownX);
        StartRoutine(RunOut(ask.ExpireTime));
    }

    public void UpdateSerialNumber(int lostSerialNumber)
    {
        if (_serialNumber <= lostSerialNumber)
            return;

        _serialNumber--;
        var from = _slot;
        _movingUp?.Stop();
        _movingUp = Tween(MoveUpSpeed, t => _slot = float.Lerp(from, SlotY, t));
    }

    // A band may narrow as the window does, and a card on it with it.
    protected override void Arrange()
    {
        if (StacksUp)
            Width = _decision.Width = Math.Min(PanelWidth, Parent!.Width);
        Y = _slot + Lift;
        _frame.Size = new Vector2(Width, PanelHeight) + (Outward * (_decision.Active ? Vector2.Dot(_decision.Position, Outward) : 0))
            + new Vector2(2 * FrameWidth);
    }

    private void OnAnswered(AskNotificationAnswer answer)
    {
        if (_isAnswered)
            return;

        (_isAnswered, BlocksInput) = (true, false);
        SetOpen(false);
        SlideTo(HiddenX);
        OnAnsweredEvent?.Invoke(answer);
        After(DestroyDelay, Destroy);
    }

    private void OnProfileClicked()
    {
        // The tray would cover the name in the profile's header.
        SetOpen(false);
        OnProfileEvent?.Invoke();
    }

    // By the clock, not by frames, which stand still while the game is minimised.
    private IEnumerator<Wait> RunOut(long expireTime)
    {
        var total = TimeGetter.GetTimeDiff(expireTime);
        for (var left = total; left > 0; left = TimeGetter.GetTimeDiff(expireTime))
        {
            _card.ExpirationBar.Value = 1 - (left / total);
            yield return Wait.NextFrame;
        }

        OnAnswered(AskNotificationAnswer.Hide);
    }

    private void SlideTo(float x)
    {
        var from = X;
        _sliding?.Stop();
        _sliding = Tween(SlideSpeed, t => X = float.Lerp(from, x, Ease.InOut(t)));
    }

    private void SetOpen(bool isOpen)
    {
        // Even when open, the tray's near end stays tucked under the card, but no further than the margin before its buttons.
        var (from, to) = (Vector2.Dot(_decision.Position, Outward), isOpen ? Vector2.Dot(_decision.Size, Outward) - _answers.Padding : 0);
        (_isOpen, _decision.Active) = (isOpen, true);
        _card.Chevron.Rotation = ChevronRotation + (isOpen ? 180 : 0);
        _deciding?.Stop();
        _deciding = Tween(DecisionSpeed, t => _decision.Position = Outward * float.Lerp(from, to, Ease.InOut(t)), () => _decision.Active = isOpen);
    }
}
