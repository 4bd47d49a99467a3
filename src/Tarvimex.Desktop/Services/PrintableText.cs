using System.Globalization;
using System.Text;

namespace Tarvimex.Desktop.Services;

/// <summary>
/// What reaches a terminal, written so that it shows as it is: a server's answer or another player's words can hold control
/// characters that would clear, recolour or retitle the player's terminal, or cut a line short.
/// </summary>
internal static class PrintableText
{
    /// <summary>Each control character but the line break becomes its code, as \x1B, and every line ends in a line feed.</summary>
    public static string Of(string text)
    {
        text = text.ReplaceLineEndings("\n");
        if (!text.Any(IsUnprintable))
            return text;

        var printable = new StringBuilder(text.Length + 8);
        foreach (var character in text)
        {
            if (IsUnprintable(character))
                printable.Append(CultureInfo.InvariantCulture, $"\\x{(int)character:X2}");
            else
                printable.Append(character);
        }

        return printable.ToString();
    }

    private static bool IsUnprintable(char character) => char.IsControl(character) && character != '\n';
}
