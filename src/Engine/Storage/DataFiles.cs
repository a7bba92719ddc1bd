using System.Text;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Engine.Storage;

/// <summary>
/// Rules for the files of the player's data folder: none is used through a link (a link could make the game
/// truncate or append to a file of another program), and none is read whole past a size no real file of the
/// game comes near.
/// </summary>
public static class DataFiles
{
    /// <summary>The largest settings file read: the real ones are a few kilobytes.</summary>
    public const int MaxSettingsBytes = 1 << 20;

    /// <summary>True when the path is a symbolic link (or a junction), dangling or not.</summary>
    public static bool IsLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>Why the file is not used ("it is a link to ..."), or null when it is a plain file or absent.</summary>
    public static string? LinkProblem(string path)
    {
        if (!IsLink(path)) return null;
        string target = "";
        try
        {
            target = new FileInfo(path).LinkTarget ?? "";
        }
        catch (IOException)
        {
        }
        return $"it is a link (to {LogText.Cut(target, 200)}), and the game does not follow links out of its data folder";
    }

    /// <summary>
    /// Reads a text file of at most <paramref name="maxBytes"/>; false with the reason when it is a link, too
    /// large or cannot be read. A missing file is false with a null reason.
    /// </summary>
    public static bool TryReadText(string path, int maxBytes, out string text, out string? problem)
    {
        text = "";
        problem = LinkProblem(path);
        if (problem is not null) return false;
        try
        {
            if (!File.Exists(path)) return false;
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            if (stream.Length > maxBytes)
            {
                problem = $"it holds {stream.Length} bytes, more than the {maxBytes} a file of this kind may";
                return false;
            }
            var bytes = new byte[stream.Length];
            stream.ReadExactly(bytes);
            text = new StreamReader(new MemoryStream(bytes), Encoding.UTF8, detectEncodingFromByteOrderMarks: true).ReadToEnd();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message.TrimEnd('.');
            return false;
        }
    }
}
