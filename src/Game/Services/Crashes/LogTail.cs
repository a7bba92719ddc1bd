using System.Globalization;
using System.Text;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Game.Services.Crashes;

/// <summary>
/// The last lines the log heard, whatever its level setting, for a crash report. It keeps the message
/// strings the log made anyway and their times in fixed arrays, so listening costs no garbage in play.
/// </summary>
public sealed class LogTail
{
    private readonly string[] _messages;
    private readonly LogLevel[] _levels;
    private readonly DateTime[] _times;
    private int _next;
    private int _count;

    public LogTail(int capacity)
    {
        _messages = new string[capacity];
        _levels = new LogLevel[capacity];
        _times = new DateTime[capacity];
    }

    public void Listen(LogLevel level, string message)
    {
        lock (_messages)
        {
            _messages[_next] = message;
            _levels[_next] = level;
            _times[_next] = DateTime.UtcNow;
            _next = (_next + 1) % _messages.Length;
            if (_count < _messages.Length) _count++;
        }
    }

    /// <summary>The lines kept, oldest first, as the log file writes them.</summary>
    public void AppendTo(StringBuilder text)
    {
        lock (_messages)
        {
            for (int i = 0; i < _count; i++)
            {
                int at = (_next - _count + i + _messages.Length) % _messages.Length;
                text.Append(_times[at].ToString("HH:mm:ss.fff", CultureInfo.InvariantCulture)).Append(' ')
                    .Append(_levels[at] switch { LogLevel.Warning => "WARN ", LogLevel.Error => "ERROR", _ => "INFO " }).Append(' ')
                    .Append(_messages[at]).Append('\n');
            }
        }
    }
}
