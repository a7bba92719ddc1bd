using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;

namespace Pairfall.Game.Platform;

/// <summary>Reads one settings file of the data folder for the local stand-ins.</summary>
public static class SettingsFile
{
    /// <summary>
    /// The file's text and path; false without a data folder or a file, and false (with one error naming the
    /// file) when it cannot be read, is a link or is larger than <see cref="DataFiles.MaxSettingsBytes"/>, so
    /// the caller keeps its defaults.
    /// </summary>
    public static bool TryRead(string? dataFolder, string fileName, string tag, out string text, out string path)
    {
        text = "";
        path = "";
        if (string.IsNullOrEmpty(dataFolder)) return false;
        path = Path.Combine(dataFolder, fileName);
        return TryReadPath(path, tag, out text);
    }

    /// <summary>As <see cref="TryRead"/>, for a file named by its whole path.</summary>
    public static bool TryReadPath(string path, string tag, out string text)
    {
        if (DataFiles.TryReadText(path, DataFiles.MaxSettingsBytes, out text, out string? problem)) return true;
        if (problem is not null) Log.Error($"{tag}: cannot read {path} ({problem}); defaults are used");
        return false;
    }
}
