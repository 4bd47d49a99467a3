namespace Tarvimex.Game.Look;

/// <summary>
/// An input field in a white well whose rim turns blue while it has the keyboard. Typing or pasting past its limit keeps what
/// fits and says that the rest was cut, in a toast that keeps off the field, unless the screen says so itself.
/// </summary>
public sealed class TextBox : InputField
{
    private QuickNotification? _cutToast;

    public TextBox(float fontSize = Theme.BodyFont)
    {
        Overflowed += SayCut;
        var well = Add(new Shape(Color.White, 18) { BorderWidth = 3, BorderColor = Theme.Straw }.Stretched());
        well.SendToBack();
        FocusChanged += focused => well.BorderColor = focused ? Theme.Blue : Theme.Straw;
        TextArea.Stretched(20, 9, 20, 9);
        (TextLabel.Color, Placeholder.Color) = (Theme.Ink, Theme.Muted);
        SetFont(Face.Body, fontSize);
        Size = new Vector2(600, 76);
    }

    /// <summary>False where the screen tells of a cut text by the field.</summary>
    public bool SaysWhenCut { get; set; } = true;

    public void SetFont(Face face, float size)
    {
        TextLabel.Face = Placeholder.Face = face;
        TextLabel.FontSize = Placeholder.FontSize = size;
    }

    // One toast at a time, however many letters are typed past the limit meanwhile.
    private void SayCut()
    {
        if (!SaysWhenCut || _cutToast is { IsDestroyed: false })
            return;

        var text = Texts.Format("textWasCut", Longest);
        _cutToast = QuickNotificationManager.CreateQuickNotification(text, OurColors.QuickNotificationNeutral);
    }
}
