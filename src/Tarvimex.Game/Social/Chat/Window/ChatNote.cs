namespace Tarvimex.Game.Social.Chat;

/// <summary>
/// The line under the chat's field, which takes room of its own while it has something to say, so that it covers neither a
/// post nor the field: why the last post was not taken, and how much room the message has left as the limit nears.
/// </summary>
public sealed class ChatNote : Node
{
    public const float LineHeight = 44;

    /// <summary>For a reason too long for one line, as a longer language's may be.</summary>
    private const float TwoLinesHeight = 76;
    private const float RoomWidth = 260;

    /// <summary>The counter appears once this few characters or fewer are left.</summary>
    private const int RoomShownFrom = 30;

    private readonly InputField _field;
    private readonly Label _room = Ui.Label(size: Theme.SmallFont).Colored(Theme.Muted);

    public ChatNote(InputField field)
    {
        _field = field;
        _room.Alignment = Anchor.Right;
        Reason.Alignment = Anchor.Left;
        this.Containing(Reason.Stretched(right: RoomWidth + 16), _room.Spanning(Anchor.BottomRight, Anchor.TopRight, Anchor.Right)
            .Sized(RoomWidth, 0));
        field.Changed += _ =>
        {
            Reason.Text = "";
            Refresh();
        };
        field.Overflowed += () => Tell(Texts.Format("chatTooLong", field.Longest));
        Refresh();
    }

    public Label Reason { get; } = Ui.Paragraph(size: Theme.SmallFont).Colored(Theme.LipOf(Theme.Red));

    /// <summary>Says why the text is still in the field, until the player changes it.</summary>
    public void Tell(string reason)
    {
        Reason.Text = reason;
        Refresh();
    }

    /// <summary>After the field's text was set rather than typed.</summary>
    public void Refresh()
    {
        var left = _field.CharacterLimit - _field.Text.Length;
        _room.Active = _field.CharacterLimit > 0 && left <= RoomShownFrom;
        _room.Text = Texts.Format("chatRoomLeft", left);
        Active = _room.Active || Reason.Text.Length > 0;

        // The panel's width is fixed, so the reason's box has its width from the first layout on.
        Height = Reason.Text.Length > 0 && Reason.PreferredWidth > Reason.Width ? TwoLinesHeight : LineHeight;
    }
}
