using Tarvimex.Game.Menu.Tutorials;

namespace Tarvimex.Game.App.Toolkit;

public enum InputFieldType
{
    NewName,
    Report,
    LinkCode,
}

/// <summary>
/// The one message box. Titles and texts are shown as they stand, so callers pass them localized; the text is markup, in which
/// xGold and xGems become icons and other players' words must be escaped. Every Create gives none in a scene without a canvas.
/// </summary>
public sealed class DialogBox : Behaviour
{
    private readonly DialogPanel _dialog;
    private Action<string>? _inputFieldClickHandler;
    private Action? _closed;
    private bool _isClosing;

    private DialogBox(DialogPanel dialog) => _dialog = dialog;

    /// <summary>For callers that place something of their own in it.</summary>
    public DialogPanel Panel => _dialog;

    public static DialogBox? Create(string title, string text, Action? closed = null) =>
        Create(title, text, new DialogBoxButton("OK"), closeButton: false, closed);

    /// <param name="closed">Runs only when the dialog goes without a choice: by its cross or <see cref="CloseAfterDelay"/>.</param>
    public static DialogBox? Create(string title, string text, DialogBoxButton button, bool closeButton, Action? closed = null) =>
        Open()?.SetupWithSingleButton(title, text, button, closeButton, closed, image: null);

    public static DialogBox? Create(
        string title, string text, DialogBoxButton firstButton, DialogBoxButton secondButton, bool closeButton, Action? closed = null) =>
        Open()?.SetupWithTwoButtons(title, text, firstButton, secondButton, closeButton, closed);

    public static DialogBox? Create(
        string title, string text, DialogBoxButton button, DialogBoxImage image, bool closeButton, Action? closed = null) =>
        Open()?.SetupWithSingleButton(title, text, button, closeButton, closed, image);

    /// <summary>The handler gets the typed text after the first button's own action, which waits for something typed.</summary>
    public void SetUpWithInputField(InputFieldType type, Action<string> handler)
    {
        _inputFieldClickHandler = handler;
        _dialog.ShowInput(type);
        _dialog.FirstButton.Attach(new NeedsText(_dialog.InputField));
        _dialog.InputField.Submitted += _ => _dialog.FirstButton.Click();
        _dialog.InputField.Focus();
    }

    public void SetUpAsRebornDialog() => _dialog.LayOutForReborn();

    public void SetUpAsInviteFriendDialog() => _dialog.LayOutForInvitation();

    /// <summary>Leaves only the cross, and gives the button's room to the message.</summary>
    public void AddExtraPlace() => _dialog.DropButton();

    public Image GetImageRect() => _dialog.Picture;

    public void ForceToFirstButton() => PointAt(_dialog.FirstButton);

    public void ForceToSecondButton() => PointAt(_dialog.SecondButton);

    public void CloseAfterDelay(float seconds) => After(seconds, () => CloseThen(_closed));

    // The veil is there at once, so that the dialog never stands undimmed on what it pops in over.
    protected override void OnStarted() => _dialog.PopIn();

    private static DialogBox? Open()
    {
        if (UICanvas.Find() is not { } canvas)
            return null;

        // The veil shrinks with the whole dialog, so it is larger than the screen.
        var veil = new Shape(Theme.Veil) { CatchesInput = true }.Inset(-2000);
        var panel = new DialogPanel();

        // A dialog that comes by itself while the player types leaves the field its focus, so that no letter typed as it
        // opens or while it is read is lost; the field does not act on Enter while the dialog covers it.
        var dialog = canvas.Add(Ui.Layer(veil, panel).Named("DialogBox"));
        ToastLayer.KeepInFront(canvas, dialog);
        return dialog.Attach(new DialogBox(panel));
    }

    private static string CheckTextForMoneyIcon(string text) =>
        text.Replace("xGems", Markup.Sprite("gemGlow")).Replace("xGold", Markup.Sprite("goldGlow"));

    private static void PointAt(Node button) => button.Add(new TutorialTap()).Configure(TapMode.Tap, 0, 0, 1.25f, TapHand.Right, 0.5f);

    private DialogBox SetupWithSingleButton(
        string title, string text, DialogBoxButton button, bool useCloseButton, Action? closed, DialogBoxImage? image)
    {
        _closed = closed;
        _dialog.ShowMessage(title, CheckTextForMoneyIcon(text), image);
        _dialog.ShowButton(button);
        _dialog.FirstButton.Clicked += () => FirstButtonClickHandler(button.ButtonAction);
        _dialog.CloseButton.Active = useCloseButton;
        _dialog.CloseButton.Clicked += () => CloseThen(_closed);
        return this;
    }

    private DialogBox SetupWithTwoButtons(
        string title, string text, DialogBoxButton first, DialogBoxButton second, bool useCloseButton, Action? closed)
    {
        SetupWithSingleButton(title, text, first, useCloseButton, closed, image: null);
        _dialog.ShowSecondButton(second);
        _dialog.SecondButton.Clicked += () => CloseThen(second.ButtonAction);
        return this;
    }

    private void FirstButtonClickHandler(Action? action) => CloseThen(() =>
    {
        action?.Invoke();
        _inputFieldClickHandler?.Invoke(_dialog.InputField.Text);
    });

    // The first way out counts: a second would cut off the shrinking, and with it the action already chosen.
    private void CloseThen(Action? action)
    {
        if (_isClosing)
            return;

        _isClosing = true;
        DisableButtons();
        var veil = Node.Children[0];
        Tween(4, t => veil.Opacity = 1 - t);
        Node.PopOut(() =>
        {
            try
            {
                action?.Invoke();
            }
            finally
            {
                Node.Destroy();
            }
        });
    }

    private void DisableButtons()
    {
        Log.Info("DisableButtons");
        _dialog.Interactable = false;
    }
}
