using System.Buffers;
using System.Collections.Concurrent;
using System.Globalization;
using System.Text.Json;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Storage;

namespace Pairfall.Game.Platform;

/// <summary>
/// The local stand-ins' event file: one JSON object per line ("time", "provider", "event", "params" and, for
/// the social service, "value"). The line is formatted on the caller's thread and written and flushed by a
/// background writer, so a frame never waits on the disk. Past <see cref="MaxBytes"/> the file is moved to
/// analytics.1.jsonl (replacing the older one) and a new file started. A file that cannot be written logs one
/// error and its events are dropped; the writer tries again every <see cref="RetryAfter"/> (a full disk throws
/// nothing out of the writer thread). A link in the file's place is not written through. A last line cut off by
/// a run that was killed is ended before the first new record.
/// </summary>
public sealed class JsonLinesAnalyticsFile : IAnalyticsRecordSink, IDisposable
{
    public const string FileName = "analytics.jsonl";
    public const string RotatedFileName = "analytics.1.jsonl";
    public const long DefaultMaxBytes = 4L * 1024 * 1024;

    /// <summary>Lines waiting for the writer beyond this are dropped: a stalled disk must not grow memory.</summary>
    public const int MaxQueuedLines = 10_000;

    public static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(10);

    private static readonly byte[] NewLine = "\n"u8.ToArray();

    private readonly BlockingCollection<byte[]> _queue = new(new ConcurrentQueue<byte[]>(), MaxQueuedLines);
    private readonly Thread _writer;
    private FileStream? _stream;
    private byte[] _lineBuffer = new byte[1024];
    private long _pending;
    private long _retryAtTicks;
    private volatile bool _failing;
    private int _overflowReported;
    private long _dropped;

    public JsonLinesAnalyticsFile(string path, long maxBytes = DefaultMaxBytes)
    {
        if (maxBytes <= 0) throw new ArgumentOutOfRangeException(nameof(maxBytes), "The file size limit must be positive.");
        Path = System.IO.Path.GetFullPath(path);
        MaxBytes = maxBytes;
        _writer = new Thread(WriteLoop) { IsBackground = true, Name = "Analytics file writer" };
        _writer.Start();
    }

    public string Path { get; }

    public string RotatedPath => System.IO.Path.Combine(System.IO.Path.GetDirectoryName(Path)!, RotatedFileName);

    public long MaxBytes { get; }

    /// <summary>Events dropped because the file could not be written or the queue was full.</summary>
    public long Dropped => Interlocked.Read(ref _dropped);

    public void Write(AnalyticsRecord record)
    {
        if (_queue.IsAddingCompleted)
        {
            Interlocked.Increment(ref _dropped);
            return;
        }
        byte[] line;
        try
        {
            line = Format(record);
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Log.Error($"Analytics: event \"{record.EventName}\" cannot be written as JSON ({e.Message}); dropped");
            return;
        }
        Interlocked.Increment(ref _pending);
        bool added;
        try
        {
            added = _queue.TryAdd(line);
        }
        catch (InvalidOperationException)
        {
            added = false; // completed meanwhile: the file is closing
        }
        if (added) return;
        Interlocked.Decrement(ref _pending);
        Interlocked.Increment(ref _dropped);
        if (Interlocked.Exchange(ref _overflowReported, 1) == 0)
            Log.Warning($"Analytics: more than {MaxQueuedLines.ToString(CultureInfo.InvariantCulture)} events wait for {FileName}; later ones are dropped");
    }

    /// <summary>Waits until every event handed in so far is on disk (or dropped); false on time-out.</summary>
    public bool Flush(TimeSpan timeout) => SpinWait.SpinUntil(() => Interlocked.Read(ref _pending) == 0, timeout);

    /// <summary>Writes what is queued (waiting at most two seconds) and closes the file.</summary>
    public void Dispose()
    {
        if (_queue.IsAddingCompleted) return;
        _queue.CompleteAdding();
        // A writer stuck on a dead disk keeps its stream; the process end closes it.
        if (!_writer.Join(TimeSpan.FromSeconds(2))) return;
        CloseStream();
    }

    // The stream writes through (no buffer), so closing it has nothing to flush; a failing close is let be.
    private void CloseStream()
    {
        var stream = _stream;
        _stream = null;
        try
        {
            stream?.Dispose();
        }
        catch (IOException)
        {
        }
    }

    /// <summary>One record as its line of JSON, without the line end.</summary>
    public static byte[] Format(AnalyticsRecord record)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", record.Time.UtcDateTime.ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("provider", record.Provider);
            json.WriteString("event", record.EventName);
            if (record.Value is double value)
            {
                json.WritePropertyName("value");
                WriteValue(json, value);
            }
            json.WriteStartObject("params");
            foreach (var (key, item) in record.Parameters)
            {
                json.WritePropertyName(key);
                WriteValue(json, item);
            }
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return buffer.WrittenSpan.ToArray();
    }

    private static void WriteValue(Utf8JsonWriter json, object? value)
    {
        switch (value)
        {
            case null:
                json.WriteNullValue();
                break;
            case string s:
                json.WriteStringValue(s);
                break;
            case bool b:
                json.WriteBooleanValue(b);
                break;
            case int i:
                json.WriteNumberValue(i);
                break;
            case long l:
                json.WriteNumberValue(l);
                break;
            case double d when double.IsFinite(d):
                json.WriteNumberValue(d);
                break;
            case float f when float.IsFinite(f):
                json.WriteNumberValue(f);
                break;
            case decimal m:
                json.WriteNumberValue(m);
                break;
            case IFormattable formattable:
                json.WriteStringValue(formattable.ToString(null, CultureInfo.InvariantCulture));
                break;
            default:
                json.WriteStringValue(value.ToString());
                break;
        }
    }

    private void WriteLoop()
    {
        foreach (var line in _queue.GetConsumingEnumerable())
        {
            try
            {
                WriteLine(line);
            }
            finally
            {
                Interlocked.Decrement(ref _pending);
            }
        }
    }

    private void WriteLine(byte[] line)
    {
        if (_failing && Environment.TickCount64 < Interlocked.Read(ref _retryAtTicks))
        {
            Interlocked.Increment(ref _dropped);
            return;
        }
        try
        {
            var stream = _stream ??= Open();
            if (stream.Length > 0 && stream.Length + line.Length + 1 > MaxBytes) stream = Rotate();
            // Line and its end in one write: a full disk then cuts at most this one line short.
            if (_lineBuffer.Length < line.Length + 1) _lineBuffer = new byte[Math.Max(line.Length + 1, _lineBuffer.Length * 2)];
            line.CopyTo(_lineBuffer, 0);
            _lineBuffer[line.Length] = (byte)'\n';
            stream.Write(_lineBuffer, 0, line.Length + 1);
            if (_failing)
            {
                _failing = false;
                Log.Info($"Analytics: writing to {Path} again");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            Interlocked.Increment(ref _dropped);
            CloseStream();
            Interlocked.Exchange(ref _retryAtTicks, Environment.TickCount64 + (long)RetryAfter.TotalMilliseconds);
            if (_failing) return;
            _failing = true;
            Log.Error($"Analytics: cannot write {Path} ({e.Message.TrimEnd('.')}); events are dropped until it can be written");
        }
    }

    private FileStream Open()
    {
        if (DataFiles.LinkProblem(Path) is string link) throw new IOException(link);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(Path)!);
        var stream = new FileStream(Path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.Read, bufferSize: 0);
        try
        {
            EndTornLine(stream);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
        return stream;
    }

    /// <summary>
    /// A run that was killed mid-line leaves the file without its last line end: that line is ended first, so
    /// only the torn record is lost and the next one starts a line of its own.
    /// </summary>
    private void EndTornLine(FileStream stream)
    {
        long length = stream.Length;
        if (length > 0)
        {
            stream.Seek(-1, SeekOrigin.End);
            if (stream.ReadByte() != '\n')
            {
                stream.Seek(0, SeekOrigin.End);
                stream.Write(NewLine);
                Log.Warning($"Analytics: the last line of {Path} was cut off (a run that did not close); it is ended there");
            }
        }
        stream.Seek(0, SeekOrigin.End);
    }

    private FileStream Rotate()
    {
        CloseStream();
        File.Move(Path, RotatedPath, overwrite: true);
        return _stream = Open();
    }
}
