using Pairfall.Engine.Hosting;

namespace Pairfall.Engine.Replays;

/// <summary>
/// Writes each frame's time step, screen size, trips to the background and input to a recording, as the
/// update is about to take them. The writer's buffer takes the bytes: nothing is allocated per frame.
/// </summary>
public sealed class FrameRecorder : IFrameTap, IDisposable
{
    // Flushed about every two seconds of play: a killed game loses at most that much of its recording.
    private const int FramesPerFlush = 120;

    private readonly BinaryWriter _writer;
    private byte _pendingFlags;
    private int _sinceFlush;
    private bool _ended;

    /// <summary>Starts a recording: the header text (the session's own description) goes first.</summary>
    public FrameRecorder(Stream stream, string header)
    {
        _writer = new BinaryWriter(new BufferedStream(stream, 64 * 1024));
        _writer.Write(ReplayFormat.Magic);
        _writer.Write(ReplayFormat.FormatVersion);
        _writer.Write(header);
        _writer.Flush();
    }

    public int Frames { get; private set; }

    public void BeforeUpdate(EngineLoop loop, ref float realDeltaSeconds)
    {
        if (_ended) return;
        var input = loop.Input;
        var screen = loop.Scene.Screen;
        _writer.Write(ReplayFormat.FrameMark);
        _writer.Write(realDeltaSeconds);
        _writer.Write((short)screen.Width);
        _writer.Write((short)screen.Height);
        _writer.Write((byte)(_pendingFlags | (input.BackPressed ? ReplayFormat.BackFlag : 0)));
        _pendingFlags = 0;
        var events = input.Events;
        _writer.Write((ushort)events.Count);
        for (int i = 0; i < events.Count; i++)
        {
            _writer.Write((byte)events[i].Kind);
            _writer.Write(events[i].Position.X);
            _writer.Write(events[i].Position.Y);
        }
        var keys = input.Keys;
        _writer.Write((byte)Math.Min(keys.Count, byte.MaxValue));
        for (int i = 0; i < keys.Count && i < byte.MaxValue; i++) _writer.Write((byte)keys[i]);
        var shortcuts = input.Shortcuts;
        _writer.Write((byte)Math.Min(shortcuts.Count, byte.MaxValue));
        for (int i = 0; i < shortcuts.Count && i < byte.MaxValue; i++) _writer.Write((byte)shortcuts[i]);
        _writer.Write(input.WheelNotches);
        Frames++;
        if (++_sinceFlush >= FramesPerFlush)
        {
            _sinceFlush = 0;
            _writer.Flush();
        }
    }

    public void BackgroundChanged(bool background) =>
        _pendingFlags |= background ? ReplayFormat.WentToBackgroundFlag : ReplayFormat.CameBackFlag;

    /// <summary>Ends the stream with the session's closing text; later frames are not written.</summary>
    public void End(string closing)
    {
        if (_ended) return;
        _ended = true;
        _writer.Write(ReplayFormat.EndMark);
        _writer.Write(closing);
        _writer.Flush();
    }

    public void Dispose() => _writer.Dispose();
}
