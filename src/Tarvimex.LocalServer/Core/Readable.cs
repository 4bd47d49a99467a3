using System.Globalization;
using System.Text;

namespace Tarvimex.LocalServer.Core;

/// <summary>Whether a text that players send shows anything at all to those who read it.</summary>
public static class Readable
{
    /// <summary>
    /// A character that stands on its own: not white space, a control or format character, a variation selector, a filler drawn
    /// as nothing, nor a combining mark, which alone is an accent over nothing.
    /// </summary>
    public static bool ShowsAnything(string text)
    {
        foreach (var letter in text.EnumerateRunes())
        {
            if (!IsInvisible(letter) && !IsMark(letter))
                return true;
        }

        return false;
    }

    private static bool IsMark(Rune letter) => Rune.GetUnicodeCategory(letter)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    private static bool IsInvisible(Rune letter) =>
        Rune.IsWhiteSpace(letter) || Rune.IsControl(letter) || Rune.GetUnicodeCategory(letter) == UnicodeCategory.Format
        || letter.Value is 0x034F or 0x115F or 0x1160 or 0x2800 or 0x3164 or 0xFFA0 or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF);
}
