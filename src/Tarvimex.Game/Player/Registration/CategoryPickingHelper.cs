/*
 * Turns a picking step into a translated hint with its marked words coloured, and swaps hints by
 * fading the label out, changing its text and fading it in.
 */
using System.Text.RegularExpressions;

namespace Tarvimex.Game.Player.Registration;

/// <summary>The line that tells the player what to pick next.</summary>
public sealed partial class CategoryPickingHelper(Label choosingTextHint) : Behaviour
{
    private const float TextFadingSpeed = 6;
    private const string StrongColor = "#fedb14";
    private const string WeakColor = "#0080ff";

    private Routine? _fade;

    public static string GetChoosingCatHint(CategorySelectionStep step) => step switch
    {
        CategorySelectionStep.ChoosingFirstCategory => SetColoredWord(Texts.Get("firstStrongCategory"), StrongColor),
        CategorySelectionStep.ChoosingSecondCategory => SetColoredWord(Texts.Get("secondStrongCategory"), StrongColor),
        _ => SetColoredWord(Texts.Get("weakCategory"), WeakColor),
    };

    public void FadeChoosingCatHint(string text)
    {
        // A fade left running could put its older text over the newer one.
        _fade?.Stop();
        _fade = StartRoutine(Fade(text));
    }

    /// <summary>
    /// In "a ~strong~ one" the match is ~strong~ and the group is the word alone, so the tildes go
    /// and the colour stays. A tilde without a partner is left in the text.
    /// </summary>
    private static string SetColoredWord(string text, string color) => MarkedWords().Replace(text, $"<color={color}>$1</color>");

    [GeneratedRegex("~([^~]*)~")]
    private static partial Regex MarkedWords();

    private IEnumerator<Wait> Fade(string text)
    {
        yield return Wait.Tween(TextFadingSpeed, t => choosingTextHint.Opacity = 1 - t);
        choosingTextHint.Text = text;
        yield return Wait.Tween(TextFadingSpeed, t => choosingTextHint.Opacity = t);
    }
}
