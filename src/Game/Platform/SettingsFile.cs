using Pairfall.Engine.Diagnostics;

namespace Pairfall.Game.Platform;

/// <summary>Reads one settings file of the data folder for the local stand-ins.</summary>
public static class SettingsFile
{
    /// <summary>
    /// The file's text and path; false without a data folder or a file, and false (with one error naming the
    /// file) when it cannot be read, so the caller keeps its defaults.
    /// </summary>
    public static bool TryRead(string? dataFolder, string fileName, string tag, out string text, out string path)
    {
        text = "";
        path = "";
        if (string.IsNullOrEmpty(dataFolder)) return false;
        path = Path.Combine(dataFolder, fileName);
        try
        {
            if (!File.Exists(path)) return false;
            text = File.ReadAllText(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{tag}: cannot read {path} ({e.Message.TrimEnd('.')}); defaults are used");
            return false;
        }
    }
}
