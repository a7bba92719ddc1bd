using System.Text;
using Microsoft.Win32.SafeHandles;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;

namespace Pairfall.Game.Profile.Snapshot;

/// <summary>
/// The latest level snapshot in a small file of its own beside the profile, rewritten after every pair
/// without allocating: one positioned write of the whole text, padded with spaces to the longest text the
/// file has held, so a process killed at any moment leaves either the old or the new text, both whole JSON.
/// An empty file means "no level to resume". At start the journal's text is folded into the profile.
/// </summary>
public sealed class SnapshotJournal : IDisposable
{
    public const string FILE_NAME = "level-snapshot.json";
    private const string TAG = "[Snapshot]";

    private readonly SafeFileHandle? _file;
    private byte[] _padded = new byte[16 * 1024];
    private long _length;

    /// <summary>The largest journal read: a 150-pair level's snapshot is well under 100 KiB.</summary>
    public const long MaxBytes = 8L * 1024 * 1024;
    private bool _failed;

    public SnapshotJournal(string path)
    {
        Path = path;
        // A link in the journal's place would have the game truncate and overwrite whatever it points at.
        if (DataFiles.LinkProblem(path) is string link)
        {
            Log.Warning($"{TAG} The level journal {path} is not used: {link}; a level is saved at pause and close only.");
            return;
        }
        try
        {
            _file = File.OpenHandle(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read);
            _length = RandomAccess.GetLength(_file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{TAG} The level journal {path} cannot be used ({e.Message}); a level is saved at pause and close only.");
        }
    }

    public string Path { get; }

    public bool IsOpen => _file is not null && !_failed;

    /// <summary>The text the file holds now, without its padding; "" when it holds none.</summary>
    public string ReadText()
    {
        if (_file is null || _length == 0) return "";
        if (_length > MaxBytes)
        {
            // No level this game saves comes near this size: the file is someone else's, or broken.
            Log.Warning($"{TAG} The level journal {Path} holds {_length} bytes, more than a level ever needs; it is not read.");
            return "";
        }
        var bytes = new byte[_length];
        int read = RandomAccess.Read(_file, bytes, 0);
        return Encoding.UTF8.GetString(bytes, 0, read).Trim();
    }

    /// <summary>Replaces the file's text; allocation-free unless the text is longer than any before.</summary>
    public void Write(ReadOnlySpan<byte> text)
    {
        if (!IsOpen) return;
        long size = Math.Max(_length, text.Length);
        if (_padded.Length < size) _padded = new byte[Math.Max(size, _padded.Length * 2)];
        text.CopyTo(_padded);
        _padded.AsSpan(text.Length, (int)(size - text.Length)).Fill((byte)' ');
        Run(size);
    }

    /// <summary>Makes room for a text of this many bytes before play, so the writes in play do not.</summary>
    public void Reserve(int bytes)
    {
        if (_padded.Length < bytes) _padded = new byte[bytes];
    }

    /// <summary>No level to resume: the file is emptied.</summary>
    public void Clear()
    {
        if (!IsOpen || _length == 0) return;
        try
        {
            RandomAccess.SetLength(_file!, 0);
            _length = 0;
        }
        catch (IOException e)
        {
            Fail(e);
        }
    }

    public void Dispose() => _file?.Dispose();

    private void Run(long size)
    {
        try
        {
            RandomAccess.Write(_file!, _padded.AsSpan(0, (int)size), 0);
            _length = size;
        }
        catch (IOException e)
        {
            Fail(e);
        }
    }

    private void Fail(IOException e)
    {
        _failed = true;
        Log.Error($"{TAG} Could not write the level journal {Path} ({e.Message}); a level is saved at pause and close only.");
    }
}
