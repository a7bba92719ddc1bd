using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;

namespace Pairfall.Game.Platform;

/// <summary>Where the local stand-in fetches remote values from: a JSON file, an http(s) address, or nowhere.</summary>
public sealed record RemoteConfigSource(RemoteConfigSourceKind Kind, string Location)
{
    /// <summary>The file the player (or a test) may leave in the data folder.</summary>
    public const string DataFolderFileName = "remote-config.json";

    public static readonly RemoteConfigSource None = new(RemoteConfigSourceKind.None, "");

    /// <summary>
    /// The source of a run: the option (a file or an http(s) address) when given, else remote-config.json in
    /// the data folder when it exists, else none.
    /// </summary>
    public static RemoteConfigSource Choose(string? option, string? dataFolder)
    {
        if (!string.IsNullOrWhiteSpace(option)) return FromOption(option);
        if (!string.IsNullOrEmpty(dataFolder))
        {
            string path = Path.Combine(dataFolder, DataFolderFileName);
            // The data folder's own file is used as a plain file only (a file named by the option may be anything).
            if (DataFiles.LinkProblem(path) is string link)
                Log.Warning($"Remote config: {path} is not read: {link}; built-in defaults");
            else if (File.Exists(path)) return new(RemoteConfigSourceKind.File, path);
        }
        return None;
    }

    /// <summary>An http or https address becomes a download; anything else is a file path.</summary>
    public static RemoteConfigSource FromOption(string option)
    {
        string trimmed = option.Trim();
        if (Uri.TryCreate(trimmed, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps))
            return new(RemoteConfigSourceKind.Url, uri.AbsoluteUri);
        return new(RemoteConfigSourceKind.File, trimmed);
    }

    public override string ToString() => Kind == RemoteConfigSourceKind.None ? "none" : Location;
}
