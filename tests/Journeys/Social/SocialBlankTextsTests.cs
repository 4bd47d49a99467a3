/*
 * Types texts that show nothing into the name dialog, the chat and the clan form, and checks that
 * none of them reaches the server. Every form is tried through the client's own fields, and the
 * proof is the empty list of calls to the matching server method. One ordinary post is refused in
 * between to show that the player's text survives it.
 */
using Tarvimex.Game.App.Toolkit;
using Tarvimex.Game.Social.Chat;
using Tarvimex.LocalServer.Wire;

namespace Tarvimex.Tests.Journeys.Social;

public sealed class SocialBlankTextsTests
{
    // Spaces and a tab, no-break spaces, zero-width letters, and accents over nothing; every other kind is in the table of
    // blank texts.
    private static readonly string[] Blanks = ["   ", " \t ", "\u00A0 \u00A0", "\u200B \u200B", "\u0301", " \u0301\u200B\u0308"];

    [Fact]
    public void NoTextThatShowsNothingLeavesTheNameDialogTheChatOrTheClanForm()
    {
        using var journey = new Journey("SocialBlankTexts");
        var game = journey.StartAtMainScene(player => (player.Name, player.Level, player.Gold) = ("Marlow", 12, 900));

        game.TapNamed("changeName");
        game.WaitForKey("enterNewName");
        var dialog = game.WaitFor<DialogPanel>();
        foreach (var blank in Blanks)
        {
            Retype(game, dialog.InputField, blank);
            // The button and the Enter key are two ways to send, so a dead button alone proves too
            // little; the calls counted after the loop cover the key.
            Assert.False(game.CanTap(dialog.FirstButton), $"\"{blank}\" could be sent as a name.");
            game.Press(Key.Enter);
        }

        game.Shot("blank name");
        game.Tap(dialog.CloseButton);
        Assert.Empty(journey.Steering.CallsTo("taV/changeName"));

        game.TapKey("mainChat");
        game.WaitUntil(() => game.App.Stage.Find<Chat>()!.IsOpen);
        var chat = game.WaitFor<ChatView>();
        foreach (var blank in Blanks)
        {
            Retype(game, chat.Input, blank);
            Assert.False(game.CanTap(chat.Send), $"\"{blank}\" could be posted.");
            game.Press(Key.Enter);
        }

        game.Shot("blank post");
        Assert.Empty(journey.Steering.CallsTo("chat/postMessage"));

        // A refusal that the client could not foresee is not lost.
        journey.Steering.RefuseNext("chat/postMessage", new Refusal("The message is empty"));
        Retype(game, chat.Input, " hello ");
        game.Tap(chat.Send);
        game.WaitForKey("somethingWentWrong");
        game.Shot("refused post");
        game.Wait(2.1);
        // The refused text is still in the field, so a second tap posts it without typing, its
        // outer spaces included.
        game.Tap(chat.Send);
        game.WaitFor(" hello ");
        game.TapKey("mainChat");
        game.Wait(1);

        game.TapNamed("cups");
        game.TapKey("myClan");
        // One field is blank and the other good, and then the other way round, so each message can
        // only come from its own field.
        Retype(game, Field(game, "clanNameField"), "\u200B \u00A0");
        Retype(game, Field(game, "clanDescriptionField"), "Hoot");
        game.TapNamed("submitClan");
        game.WaitFor("No clan name!");
        Retype(game, Field(game, "clanNameField"), "Owls");
        Retype(game, Field(game, "clanDescriptionField"), "\u00A0\u0301\u200B\t");
        game.TapNamed("submitClan");
        game.WaitFor("No clan description!");
        game.Shot("blank description");
        Assert.Empty(journey.Steering.CallsTo("clan/create"));
    }

    /// <summary>
    /// Waits for the field first, as First would throw while the form is still opening.
    /// </summary>
    private static InputField Field(JourneyClient game, string name)
    {
        game.WaitUntil(() => game.Visible<InputField>().Any(field => field.Name == name));
        return game.Visible<InputField>().First(field => field.Name == name);
    }

    /// <summary>Empties the field as a player would, and types the text.</summary>
    private static void Retype(JourneyClient game, InputField field, string text)
    {
        game.Tap(field);
        // The caret must stand behind the last character: Backspace deletes only what is before
        // it, and the loop ends only on an empty field.
        game.Press(Key.End);
        while (field.Text.Length > 0)
            game.Press(Key.Backspace);
        game.Type(text);
        // Lets the client take in the typed text before the caller looks at its buttons.
        game.Step();
    }
}
