using System.Globalization;
using System.Text;

namespace Tarvimex.LocalServer.Core;

/// <summary>Whether a text that players send shows anything at all to those who read it.</summary>
public static class Readable
{
    /// <summary>Something besides white space, control and format characters, variation selectors and the fillers drawn as nothing.</summary>
    public static bool ShowsAnything(string text)
    {
        foreach (var letter in text.EnumerateRunes())
        {
            if (!IsInvisible(letter))
                return true;
        }

        return false;
    }

    private static bool IsInvisible(Rune letter) =>
        Rune.IsWhiteSpace(letter) || Rune.IsControl(letter) || Rune.GetUnicodeCategory(letter) == UnicodeCategory.Format
        || letter.Value is 0x034F or 0x115F or 0x1160 or 0x2800 or 0x3164 or 0xFFA0 or (>= 0xFE00 and <= 0xFE0F) or (>= 0xE0100 and <= 0xE01EF);
}
