namespace Tarvimex.Game.Social.Chat;

/// <summary>Stands under the list while the shown channel has unseen posts or waiting requests.</summary>
public sealed class ChatScrollNotification : PressButton
{
    private readonly Badge _badge = new Badge().CenteredAt(Anchor.TopRight, -6, -6);
    private readonly ChatBadge _counter;

    public ChatScrollNotification()
    {
        var disc = Ui.Pill(Theme.Dusk).Set(shape => shape.Lip = 6).Stretched();
        Face.Containing(disc, Ui.Icon("chatBell", 52).At(0, 3), _badge);
        _counter = Attach(new ChatBadge(_badge));
        this.Sized(84, 90);
    }

    /// <summary>How high it reaches over its foot with its badge, while it shows.</summary>
    public float Reach => _badge.Active ? Height + _badge.Y + (_badge.Height / 2) : 0;

    public void Follow(ChatComponent chat) => _counter.Follow(chat);

    protected override void Arrange() => Face.Active = BlocksInput = _badge.Active;
}
