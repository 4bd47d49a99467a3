using System.Globalization;
using System.Text;

namespace Tarvimex.Game.App.Helpers;

/// <summary>Text that would show nothing to whoever reads it.</summary>
public static class BlankText
{
    /// <summary>
    /// No character that stands on its own: only white space of any kind, control and format characters (the zero-width ones
    /// among them), variation selectors, the few letters that fonts draw as nothing, and combining marks, which alone are a
    /// stray accent over nothing.
    /// </summary>
    public static bool IsBlank(this string? text)
    {
        foreach (var letter in (text ?? "").EnumerateRunes())
        {
            if (!IsInvisible(letter) && !IsMark(letter))
                return false;
        }

        return true;
    }

    private static bool IsMark(Rune letter) => Rune.GetUnicodeCategory(letter)
        is UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark or UnicodeCategory.EnclosingMark;

    private static bool IsInvisible(Rune letter) =>
        Rune.IsWhiteSpace(letter) || Rune.IsControl(letter) || Rune.GetUnicodeCategory(letter) == UnicodeCategory.Format
        || letter.Value is 0x034F or 0x115F or 0x1160 or 0x2800 or 0x3164 or 0xFFA0 or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF);
}
