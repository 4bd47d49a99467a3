/*
 * Lays out the title, message, picture, input field and buttons of a dialog. All parts but the
 * message start hidden, and DialogBox turns on what it needs: ShowMessage first, since it sets the
 * text and height that later steps build on, then the buttons, then at most one special layout or
 * the input field.
 */
using Tarvimex.Game.Player;

namespace Tarvimex.Game.App.Toolkit;

/// <summary>A dialog's body and the ways of laying it out. It grows with its message.</summary>
public sealed class DialogPanel : WindowFrame
{
    private const float DialogHeaderHeight = 92;
    private const float EmptyHeight = 290;
    private const float MaxDialogHeight = 800;
    private const float TextPosWhenImage = 150;
    private const float TextWidthWhenImage = 425;
    private const float ButtonY = 60;
    private const float ButtonHeight = 80;

    private static readonly Vector2 InitialDialogSize = new(800, 250);

    private readonly ScrollView _textScrollView = Ui.Scroll().Stretched(50, DialogHeaderHeight + 20, 50, ButtonY + ButtonHeight).Hidden();

    public DialogPanel()
        : base(Ui.Label(size: Theme.HeadingFont), [], DialogHeaderHeight)
    {
        Size = InitialDialogSize with { Y = EmptyHeight };
        // The height is worked out by the methods below instead.
        Fit.Grows = false;
        this.Containing(Picture, Message, _textScrollView, InputField, FirstButton, SecondButton);
        CloseButton.BringToFront();
    }

    public Label Message { get; } = Ui.Paragraph().Rich().Flowing().Sized(700, 0);

    public Image Picture { get; } = new Image().At(-220, 0).Hidden();

    public TextBox InputField { get; } = new TextBox().Sized(700, 60).At(0, 10).Hidden();

    public ActionButton FirstButton { get; } = NewButton();

    public ActionButton SecondButton { get; } = NewButton();

    /// <summary>
    /// Adds to the current height, so it is meant to run once per panel. A message 400 high gives
    /// 290 + 400 = 690; one 600 high gives 890, which is over 800 and turns to scrolling. A dialog
    /// with a picture never scrolls.
    /// </summary>
    internal void ShowMessage(string title, string text, DialogBoxImage? image)
    {
        (Title!.Text, Message.Text) = (title, text);
        // The narrower width must be set before TextHeight is read below, as it changes how the
        // text wraps.
        if (image is not null)
        {
            (Picture.Active, Picture.Sprite, Picture.Size) = (true, image.Sprite, image.Size);
            (Message.X, Message.Width) = (TextPosWhenImage, TextWidthWhenImage);
        }

        Height += Math.Max(Message.TextHeight, image?.Size.Y ?? 0);
        if (image is null && Height > MaxDialogHeight)
            SetUpWithTextScroll();
    }

    internal void ShowButton(DialogBoxButton button) => Dress(FirstButton, button);

    /// <summary>
    /// Moves the first button off the centre as well: the pivots put the two inner edges 10 to
    /// either side of it, leaving a gap of 20.
    /// </summary>
    internal void ShowSecondButton(DialogBoxButton button)
    {
        Dress(SecondButton, button);
        (FirstButton.Pivot, FirstButton.X) = (Anchor.Right, -10);
        (SecondButton.Pivot, SecondButton.X) = (Anchor.Left, 10);
    }

    /// <summary>
    /// Needs ShowMessage to have run. A link code keeps the message and adds the field below it;
    /// the other types turn the message into the field's placeholder.
    /// </summary>
    internal void ShowInput(InputFieldType type)
    {
        var isReport = type == InputFieldType.Report;
        InputField.Active = true;
        InputField.Height = isReport ? 160 : 60;
        InputField.SetFont(isReport ? Face.Body : Face.Display, isReport ? Theme.SmallFont : 30);
        InputField.Multiline = isReport;
        InputField.CharacterLimit = type == InputFieldType.NewName ? 21 : 0;
        InputField.DigitsOnly = type == InputFieldType.LinkCode;

        if (type == InputFieldType.LinkCode)
        {
            InputField.Placeholder.Text = Texts.Get("pasteCodeHere");
            // Must come before InputField.Y, which depends on the final height. With a message 100
            // high the panel is 290 + 100 + 60 = 450, so Y is 150 - 225 = -75.
            Height += InputField.Height;
            Picture.Y = Message.Y = 35;

            // Under the message, however short that is, and never on the button.
            InputField.Y = ButtonY + ButtonHeight + 10 - (Height / 2);
        }
        else
        {
            InputField.Placeholder.Text = Message.Text;
            // Drops the height that the now hidden message had added: 250 + 60 = 310 for a name,
            // 250 + 160 = 410 for a report.
            Height = InitialDialogSize.Y + InputField.Height;
            Message.Active = false;
        }
    }

    internal void LayOutForReborn()
    {
        Picture.At(Anchor.Left, 176).Pivot = Anchor.Center;
        Message.At(250, 0).Aligned(Anchor.Left).Width = 570;
        // Read after the message got its new width. The panel outgrows 862 only when the text is
        // higher than 612.
        Size = new Vector2(1138, Math.Max(862, InitialDialogSize.Y + Message.TextHeight));
    }

    internal void LayOutForInvitation()
    {
        // A fixed height, whatever the message needs; the message is brought in front of the
        // picture, which would otherwise cover it.
        Height = 600;
        Picture.At(Anchor.Center, 0, -2).Sized(900, 560).Fit = ImageFit.Stretch;
        Message.At(5, -130).Sized(720, 10).BringToFront();
    }

    internal void DropButton()
    {
        (FirstButton.Active, CloseButton.Active) = (false, true);
        // The view gets 80 higher and moves down by 40, so the gain is all at the bottom, where
        // the button was.
        if (_textScrollView.Active)
            (_textScrollView.Y, _textScrollView.Height) = (_textScrollView.Y - (ButtonHeight / 2), _textScrollView.Height + ButtonHeight);
        else
            Message.At(0, -ButtonHeight / 2);
    }

    private static ActionButton NewButton() =>
        new ActionButton(Theme.Green).Sized(340, ButtonHeight).CenteredAt(Anchor.Bottom, 0, ButtonY + Theme.Lip).Hidden();

    private static void Dress(ActionButton view, DialogBoxButton button)
    {
        view.Active = true;
        view.Color = button.ButtonColor == DialogBoxButtonColor.Red ? Theme.Red : Theme.Green;
        view.Label.Text = button.ButtonText;
        view.SetIcon(button.HasMoneyIcon ? button.Currency.Icon() : null);
    }

    /// <summary>
    /// Caps the panel and moves the message into the scroll view, whose content is as high as the
    /// whole text.
    /// </summary>
    private void SetUpWithTextScroll()
    {
        Height = MaxDialogHeight;
        _textScrollView.Active = true;
        _textScrollView.Content.Height = Message.TextHeight;
        _textScrollView.Content.Add(Message.Aligned(Anchor.Left));
    }
}
