/*
 * Takes an optional text of up to 500 characters to go with a rating given through Init. Sending
 * only stores the text and closes the window; the report itself leaves from OnClosing, so there is
 * one place for it. Init has to come before the window closes, or the rating is reported as 0.
 */
using Tarvimex.Game.Menu.Windows;
using Tarvimex.Game.Network;

namespace Tarvimex.Game.Menu.RateUs;

/// <summary>Lets the player explain a poor rating. The rating is reported however the window is left.</summary>
public sealed class RateProblemWindowController(WindowFrame frame, InputField inputField) : MenuWindow(frame, stacks: true)
{
    public const string TemplateName = "Rate Problem Window";

    private const int LongestReview = 500;

    private int _currentRate;
    private string? _review;

    public static Node Build()
    {
        var input = new TextBox { Multiline = true, CharacterLimit = LongestReview }.AlongTop(280);
        input.Placeholder.Localized("rateProblemHint");
        var send = Ui.Button("rateSend", Theme.Green).At(Anchor.Bottom);
        var frame = Ui.Window("rateProblem", 900, 580, input, send);
        var controller = new RateProblemWindowController(frame, input);
        send.Clicked += controller.Send;
        return Ui.Layer(frame).With(controller);
    }

    public void Init(int rate) => _currentRate = rate;

    protected override void OnStarted() => inputField.Focus();

    protected override void OnClosing() => ConnectionController.Instance.ReviewShowed(_currentRate, _review, null);

    private void Send()
    {
        // Blank text counts as no review and is reported as null, just as when the window is
        // closed without sending.
        _review = inputField.Text.IsBlank() ? null : inputField.Text;
        Close();
    }
}
