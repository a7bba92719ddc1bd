using System.Globalization;
using System.Text;

namespace Pairfall.Engine.Diagnostics;

/// <summary>
/// Makes outside text safe for one log line: control characters are written as escapes (a raw line end in
/// a deep link could otherwise forge a line of its own, an ESC could drive the terminal), and a long value
/// is cut with its length said.
/// </summary>
public static class LogText
{
    /// <summary>A whole log line is cut past this many characters (a stack trace fits well within it).</summary>
    public const int MaxLineChars = 16 * 1024;

    /// <summary>One value from outside (an address, a name) is cut past this many characters.</summary>
    public const int MaxValueChars = 512;

    /// <summary>The text with every control character escaped; the text itself when it has none.</summary>
    public static string Escape(string text)
    {
        int first = IndexOfControl(text);
        if (first < 0) return text;
        var result = new StringBuilder(text.Length + 16);
        result.Append(text, 0, first);
        for (int i = first; i < text.Length; i++)
        {
            char c = text[i];
            if (!IsControl(c)) result.Append(c);
            else result.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                '\u001b' => "\\e",
                _ => "\\u" + ((int)c).ToString("X4", CultureInfo.InvariantCulture),
            });
        }
        return result.ToString();
    }

    /// <summary>At most <paramref name="max"/> characters of the text, the cut said with the whole length.</summary>
    public static string Cut(string text, int max = MaxValueChars)
    {
        if (text.Length <= max) return text;
        return string.Create(CultureInfo.InvariantCulture, $"{text.AsSpan(0, max)}... ({text.Length} characters, cut)");
    }

    /// <summary>A value from outside, ready for a log line: escaped and cut.</summary>
    public static string Value(string? text) => text is null ? "(none)" : Escape(Cut(text));

    private static int IndexOfControl(string text)
    {
        for (int i = 0; i < text.Length; i++)
            if (IsControl(text[i])) return i;
        return -1;
    }

    // C0 and C1 controls, DEL, and the Unicode line and paragraph separators.
    private static bool IsControl(char c) => char.IsControl(c) || c == '\u2028' || c == '\u2029';
}
