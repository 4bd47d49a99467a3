namespace Tarvimex.Game.Social.Chat;

/// <summary>Floats over the list while the shown channel has unseen posts or waiting requests.</summary>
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

    public void Follow(ChatComponent chat) => _counter.Follow(chat);

    protected override void Arrange() => Face.Active = BlocksInput = _badge.Active;
}
