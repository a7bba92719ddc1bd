using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Raylib.Hosting;
using Pairfall.Engine.Storage;

namespace Pairfall.Desktop;

/// <summary>
/// settings.ini in the data folder: <c>name = value</c> lines a player may edit, <c>#</c> comments. Today it holds
/// the graphics quality (<c>msaa = auto|on|off</c>); the file is written with its defaults when missing, and a
/// missing line is added, so there is always one to edit. Lines it does not know are kept as they are.
/// </summary>
public static class DesktopSettings
{
    public const string FileName = "settings.ini";
    public const string MsaaKey = "msaa";

    private const string Header = "# Pairfall settings: name = value, one a line.";
    private const string MsaaComment = "# msaa: auto (off on software OpenGL, on with a graphics card), on or off. --msaa overrides it.";

    /// <summary>The MSAA mode the file asks for (auto when it is missing or unreadable), adding the line if it is missing.</summary>
    public static MsaaMode ReadMsaa(string dataDir)
    {
        string path = Path.Combine(dataDir, FileName);
        // A link, or a file far larger than settings ever are, is neither read nor added to.
        if (!DataFiles.TryReadText(path, DataFiles.MaxSettingsBytes, out string text, out string? problem) && problem is not null)
        {
            Log.Warning($"Settings: cannot read {path} ({problem}); msaa auto");
            return MsaaMode.Auto;
        }
        string[] lines = text.Length == 0 ? [] : text.Split('\n');
        foreach (var line in lines)
        {
            if (!TrySplit(line, out string key, out string value) || !key.Equals(MsaaKey, StringComparison.OrdinalIgnoreCase)) continue;
            if (TryParseMsaa(value, out var mode)) return mode;
            Log.Warning($"Settings: '{line.Trim()}' in {path} is not auto, on or off; msaa auto");
            return MsaaMode.Auto;
        }
        AddMsaaLine(path, lines.Length == 0);
        return MsaaMode.Auto;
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

    private static bool TrySplit(string line, out string key, out string value)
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

    private static void AddMsaaLine(string path, bool newFile)
    {
        try
        {
            var text = newFile ? $"{Header}\n{MsaaComment}\n{MsaaKey} = auto\n" : $"{MsaaComment}\n{MsaaKey} = auto\n";
            if (!newFile && !File.ReadAllText(path).EndsWith('\n')) text = "\n" + text;
            File.AppendAllText(path, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Settings: cannot write {path} ({e.Message})");
        }
    }
}
