using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Raylib.Hosting;
using Pairfall.Engine.Storage;

namespace Pairfall.Desktop;

/// <summary>
/// settings.ini in the data folder: <c>name = value</c> lines a player may edit, <c>#</c> comments. Today it holds
/// the graphics settings (<c>msaa = auto|on|off</c>, <c>present = auto|thread|swap</c>); the file is written with its defaults when missing, and a
/// missing line is added, so there is always one to edit. Lines it does not know are kept as they are.
/// </summary>
public static class DesktopSettings
{
    public const string FileName = "settings.ini";
    public const string MsaaKey = "msaa";
    public const string PresentKey = "present";

    private const string Header = "# Pairfall settings: name = value, one a line.";
    private const string MsaaComment = "# msaa: auto (off on software OpenGL, on with a graphics card), on or off. --msaa overrides it.";
    private const string PresentComment = "# present: auto, thread (frames shown by a thread of their own) or swap (on the game's thread, for drivers that mishandle it). --present overrides it.";

    /// <summary>The MSAA mode the file asks for (auto when it is missing or unreadable), adding the line if it is missing.</summary>
    public static MsaaMode ReadMsaa(string dataDir) =>
        Read(dataDir, MsaaKey, MsaaComment, TryParseMsaa, MsaaMode.Auto, "auto, on or off");

    /// <summary>How frames reach the window as the file asks (auto when missing or unreadable), adding the line if it is missing.</summary>
    public static PresentMode ReadPresent(string dataDir) =>
        Read(dataDir, PresentKey, PresentComment, TryParsePresent, PresentMode.Auto, "auto, thread or swap");

    private delegate bool Parser<T>(string text, out T value);

    private static T Read<T>(string dataDir, string key, string comment, Parser<T> parse, T fallback, string expected)
        where T : struct, Enum
    {
        string path = Path.Combine(dataDir, FileName);
        // A link, or a file far larger than settings ever are, is neither read nor added to.
        if (!DataFiles.TryReadText(path, DataFiles.MaxSettingsBytes, out string text, out string? problem) && problem is not null)
        {
            Log.Warning($"Settings: cannot read {path} ({problem}); {key} {fallback.ToString().ToLowerInvariant()}");
            return fallback;
        }
        string[] lines = text.Length == 0 ? [] : text.Split('\n');
        foreach (var line in lines)
        {
            if (!TrySplit(line, out string name, out string value) || !name.Equals(key, StringComparison.OrdinalIgnoreCase)) continue;
            if (parse(value, out var read)) return read;
            Log.Warning($"Settings: '{line.Trim()}' in {path} is not {expected}; {key} {fallback.ToString().ToLowerInvariant()}");
            return fallback;
        }
        AddLine(path, lines.Length == 0, comment, $"{key} = {fallback.ToString().ToLowerInvariant()}");
        return fallback;
    }

    /// <summary>auto, thread or swap, in any case.</summary>
    public static bool TryParsePresent(string text, out PresentMode mode)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "auto": mode = PresentMode.Auto; return true;
            case "thread": mode = PresentMode.Thread; return true;
            case "swap": mode = PresentMode.Swap; return true;
            default: mode = PresentMode.Auto; return false;
        }
    }

    /// <summary>auto, on or off, in any case.</summary>
    public static bool TryParseMsaa(string text, out MsaaMode mode)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "auto": mode = MsaaMode.Auto; return true;
            case "on": mode = MsaaMode.On; return true;
            case "off": mode = MsaaMode.Off; return true;
            default: mode = MsaaMode.Auto; return false;
        }
    }

    /// <summary>A <c>name = value</c> line's two sides; false for a comment, a blank or anything else.</summary>
    internal static bool TrySplit(string line, out string key, out string value)
    {
        key = value = "";
        string text = line.Trim();
        if (text.Length == 0 || text.StartsWith('#')) return false;
        int equals = text.IndexOf('=');
        if (equals <= 0) return false;
        key = text[..equals].Trim();
        value = text[(equals + 1)..].Trim();
        return true;
    }

    private static void AddLine(string path, bool newFile, string comment, string line)
    {
        try
        {
            var text = newFile ? $"{Header}\n{comment}\n{line}\n" : $"{comment}\n{line}\n";
            if (!newFile && !File.ReadAllText(path).EndsWith('\n')) text = "\n" + text;
            File.AppendAllText(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings: cannot write {path} ({e.Message})");
        }
    }
}
