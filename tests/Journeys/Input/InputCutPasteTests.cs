/*
 * Pastes the same overlong text into two fields, the name field of a dialog and the clan name
 * field of a window, and runs the same checks on both. Paste does the typing and the checking; the
 * test only opens each field and clears the way for the next one.
 */
using Tarvimex.Game.App.Toolkit;

namespace Tarvimex.Tests.Journeys.Input;

public sealed class InputCutPasteTests
{
    /// <summary>
    /// 29 characters long; the first 21, "The Quizzical Owls of", are what a field keeps.
    /// </summary>
    private const string Long = "The Quizzical Owls of Minerva";

    /// <summary>In a dialog and in a window: what fits is kept, a toast says the rest was cut, and it covers neither.</summary>
    [Fact]
    public void APasteTooLongKeepsWhatFitsAndSaysSoOffTheField()
    {
        using var journey = new Journey("InputCutPaste");
        var game = journey.StartAtMainScene(player => (player.Name, player.Level, player.Gold) = ("Marlow", 12, 900));
        game.Device.Clipboard = Long;

        game.TapNamed("changeName");
        var dialog = game.WaitFor<DialogPanel>();
        Paste(game, dialog.InputField);
        game.Shot("name");
        game.Tap(dialog.CloseButton);
        // Paste accepts a single visible toast, so the first one must be gone before the second
        // field is tried.
        game.Wait(3);

        game.TapNamed("cups");
        game.TapKey("myClan");
        game.WaitUntil(() => game.Visible<InputField>().Any(field => field.Name == "clanNameField"));
        Paste(game, game.Visible<InputField>().First(field => field.Name == "clanNameField"));
        game.Shot("clan name");
    }

    private static void Paste(JourneyClient game, InputField field)
    {
        game.Tap(field);
        game.Press(Key.SelectAll);
        game.Press(Key.Paste);
        // This paste meets a field that is already full: the text must stay the same and no second
        // toast may appear.
        game.Press(Key.Paste);
        game.Wait(0.4);
        Assert.Equal(Long[..21], field.Text);
        var toast = Assert.Single(game.Visible<QuickNotification>());
        Assert.Contains("Only 21 characters fit here: the rest was cut", game.Texts);
        Assert.False(toast.WorldRect.Overlaps(field.WorldRect), "The toast covers the field.");
    }
}
