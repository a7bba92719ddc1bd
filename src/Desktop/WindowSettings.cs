/*
 * Carries the window's placement and fullscreen state from one run to the next through the shared
 * settings file. Read turns the file's lines into a key/value table and parses each setting by
 * itself, so a bad size or position does not lose the fullscreen choice. Write goes the other way:
 * it loads the existing lines, replaces the values of its own keys where they stand, appends those
 * that had no line, and rewrites the whole file. No state is held between calls, and problems with
 * reading or writing the file end in a log line.
 */
using System.Globalization;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Storage;

namespace Pairfall.Desktop;

/// <summary>
/// The window's size, place and fullscreen state, kept in settings.ini (<c>window = 540x960</c>,
/// <c>window_position = 100,80</c>, <c>fullscreen = on|off</c>): read when the window opens and written when
/// the game ends. A value that cannot be read is logged and left out; every other line of the file is kept.
/// </summary>
public static class WindowSettings
{
    public const string SizeKey = "window";
    public const string PositionKey = "window_position";
    public const string FullscreenKey = "fullscreen";

    private const string Comment = "# window (WxH), window_position (X,Y) and fullscreen (on|off): how the window was when the game last ended.";

    /// <summary>
    /// A null Placement means no usable size and position pair was found, so the caller falls back
    /// to the default size.
    /// </summary>
    public readonly record struct Saved(WindowPlacement? Placement, bool Fullscreen);

    public static Saved Read(string dataDir)
    {
        var values = ReadValues(Path.Combine(dataDir, DesktopSettings.FileName));
        WindowPlacement? placement = null;
        // Size and position count only as a pair: if either key is absent, placement stays null
        // without a warning.
        if (values.TryGetValue(SizeKey, out string? size) && values.TryGetValue(PositionKey, out string? position))
        {
            // Width and height must be above zero, but x and y may be negative, as on a monitor
            // left of the main one.
            if (TryPair(size, 'x', out int w, out int h) && w > 0 && h > 0 && TryPair(position, ',', out int x, out int y))
                placement = new WindowPlacement(x, y, w, h);
            else Log.Warning($"Settings: window '{size}' at '{position}' cannot be read; the window opens at its default size");
        }
        bool fullscreen = false;
        if (values.TryGetValue(FullscreenKey, out string? full))
        {
            if (full.Equals("on", StringComparison.OrdinalIgnoreCase)) fullscreen = true;
            else if (!full.Equals("off", StringComparison.OrdinalIgnoreCase)) Log.Warning($"Settings: fullscreen '{full}' is not on or off; off");
        }
        return new Saved(placement, fullscreen);
    }

    public static void Write(string dataDir, WindowPlacement placement, bool fullscreen)
    {
        string path = Path.Combine(dataDir, DesktopSettings.FileName);
        // Holds what is still to be written: a key is removed once its line is found, so whatever
        // remains afterwards needs a new line.
        var wanted = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase)
        {
            [SizeKey] = string.Create(CultureInfo.InvariantCulture, $"{placement.Width}x{placement.Height}"),
            [PositionKey] = string.Create(CultureInfo.InvariantCulture, $"{placement.X},{placement.Y}"),
            [FullscreenKey] = fullscreen ? "on" : "off",
        };
        // A link, or a file far larger than settings ever are, is neither read nor rewritten.
        if (!DataFiles.TryReadText(path, DataFiles.MaxSettingsBytes, out string text, out string? problem) && problem is not null)
        {
            Log.Warning($"Settings: the window's place is not written to {path} ({problem})");
            return;
        }
        try
        {
            var lines = text.Length == 0 ? new List<string>() : [.. text.Split('\n').Select(l => l.TrimEnd('\r'))];
            // Text ending in a newline splits into one extra empty entry; kept, it would add a
            // blank line at each save.
            if (lines.Count > 0 && lines[^1].Length == 0) lines.RemoveAt(lines.Count - 1);
            for (int i = 0; i < lines.Count; i++)
                if (DesktopSettings.TrySplit(lines[i], out string key, out _) && wanted.Remove(key, out string? value)) lines[i] = $"{key} = {value}";
            // With an empty file all three keys remain, giving four lines: the comment, then one
            // per key.
            if (wanted.Count > 0)
            {
                lines.Add(Comment);
                foreach (var (key, value) in wanted) lines.Add($"{key} = {value}");
            }
            File.WriteAllLines(path, lines);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings: cannot write the window's place to {path} ({e.Message})");
        }
    }

    private static Dictionary<string, string> ReadValues(string path)
    {
        var values = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        if (!DataFiles.TryReadText(path, DataFiles.MaxSettingsBytes, out string text, out string? problem))
        {
            if (problem is not null) Log.Warning($"Settings: cannot read {path} ({problem}); the window opens at its default size");
            return values;
        }
        foreach (string line in text.Split('\n'))
            if (DesktopSettings.TrySplit(line, out string key, out string value)) values[key] = value;
        return values;
    }

    private static bool TryPair(string text, char separator, out int a, out int b)
    {
        // Set first because the && chain may stop before either parse has assigned its out value.
        a = b = 0;
        // "540x960" gives 540 and 960, while "540" or "1x2x3" fails the count of two.
        var parts = text.Split(separator, StringSplitOptions.TrimEntries);
        return parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out a)
            && int.TryParse(parts[1], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out b);
    }
}
