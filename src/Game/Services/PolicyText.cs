using System.Net;
using System.Text.RegularExpressions;

namespace Pairfall.Game.Services;

/// <summary>
/// The privacy policy page's text as blocks to lay out: headings and paragraphs, read from the simple HTML the
/// game ships (h1, h2, p and li elements; any other tag is dropped, entities are decoded). A file without those
/// elements is read as plain text, one paragraph per blank-line-separated block.
/// </summary>
public static partial class PolicyText
{
    public static IReadOnlyList<(bool Heading, string Text)> Blocks(string html)
    {
        var blocks = new List<(bool, string)>();
        foreach (System.Text.RegularExpressions.Match m in BlockElement().Matches(html))
        {
            string tag = m.Groups[1].Value.ToLowerInvariant();
            string text = Clean(m.Groups[2].Value);
            if (text.Length == 0) continue;
            blocks.Add((tag is "h1" or "h2", tag == "li" ? "• " + text : text));
        }
        if (blocks.Count > 0) return blocks;
        foreach (var part in Regex.Split(html, @"\r?\n\s*\r?\n"))
        {
            string text = Clean(part);
            if (text.Length > 0) blocks.Add((false, text));
        }
        return blocks;
    }

    private static string Clean(string fragment)
    {
        string noTags = AnyTag().Replace(fragment, " ");
        return Spaces().Replace(WebUtility.HtmlDecode(noTags), " ").Trim();
    }

    [GeneratedRegex(@"<(h1|h2|p|li)\b[^>]*>(.*?)</\1\s*>", RegexOptions.IgnoreCase | RegexOptions.Singleline)]
    private static partial Regex BlockElement();

    [GeneratedRegex(@"<[^>]*>")]
    private static partial Regex AnyTag();

    [GeneratedRegex(@"\s+")]
    private static partial Regex Spaces();
}
