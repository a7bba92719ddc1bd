using System.Text;
using Pairfall.Engine.Storage;

namespace Pairfall.Engine.Diagnostics;

/// <summary>
/// The log's file: lines appended and written through at once. Past <see cref="MaxBytes"/> it is moved to
/// name.1.log (replacing the older one) and a new file started, so the log never grows without end. A file
/// that fails to write (a full disk) is let go of for the rest of the run; nothing of it reaches the caller.
/// </summary>
internal sealed class LogFile
{
    /// <summary>The size at which the log is rotated: four days of a busy game's lines.</summary>
    public const long MaxBytes = 4L * 1024 * 1024;

    private static readonly Encoding Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);
    private static readonly byte[] NewLine = "\n"u8.ToArray();

    private readonly long _maxBytes;
    private FileStream? _stream;

    private LogFile(string path, long maxBytes, FileStream stream)
    {
        Path = path;
        _maxBytes = maxBytes;
        _stream = stream;
    }

    public string Path { get; }

    public string RotatedPath => RotatedPathOf(Path);

    public bool IsOpen => _stream is not null;

    public static string RotatedPathOf(string path) =>
        System.IO.Path.Combine(System.IO.Path.GetDirectoryName(path)!, System.IO.Path.GetFileNameWithoutExtension(path) + ".1" + System.IO.Path.GetExtension(path));

    /// <summary>Opens the file for appending; null with the reason when it is a link or cannot be opened.</summary>
    public static LogFile? Open(string path, long maxBytes, out string? problem)
    {
        path = System.IO.Path.GetFullPath(path);
        problem = DataFiles.LinkProblem(path);
        if (problem is not null) return null;
        try
        {
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(path)!);
            return new LogFile(path, maxBytes, OpenStream(path));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
    }

    /// <summary>Appends one line; false when the file failed and was let go of.</summary>
    public bool TryWrite(string line, out string? problem)
    {
        problem = null;
        if (_stream is null) return false;
        try
        {
            byte[] bytes = Utf8.GetBytes(line);
            if (_stream.Length > 0 && _stream.Length + bytes.Length + 1 > _maxBytes) Rotate();
            _stream.Write(bytes);
            _stream.Write(NewLine);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            Close();
            return false;
        }
    }

    public void Close()
    {
        var stream = _stream;
        _stream = null;
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
            // Nothing is buffered (the stream writes through); a failing close has nothing left to lose.
        }
    }

    private void Rotate()
    {
        Close();
        // A link put in the old file's place is not written through either: it is replaced by the move.
        File.Move(Path, RotatedPath, overwrite: true);
        _stream = OpenStream(Path);
    }

    // No buffer: each line is on the disk when written, and a failed write leaves nothing to flush later.
    private static FileStream OpenStream(string path) =>
        new(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0);
}
