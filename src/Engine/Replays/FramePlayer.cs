using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Input;

namespace Pairfall.Engine.Replays;

/// <summary>
/// Plays a recording's frames back through the loop's own input path: each frame gets the recorded time step,
/// screen size, trips to the background and input in place of whatever the host gathered.
/// </summary>
public sealed class FramePlayer : IFrameTap, IDisposable
{
    private readonly BinaryReader _reader;

    // The recorded input is gathered here, with its own held pointer, then takes the loop's queue's place.
    private readonly InputQueue _recorded = new();

    /// <summary>Opens a recording; the header is read, the frames follow as the loop asks for them.</summary>
    public FramePlayer(Stream stream)
    {
        _reader = new BinaryReader(new BufferedStream(stream, 64 * 1024));
        Header = ReadHeader(_reader);
        ReadMark();
    }

    public string Header { get; }

    /// <summary>Set once the recorded frames ran out: the session's closing text, or "" for a cut recording.</summary>
    public string? Closing { get; private set; }

    public bool Finished => Closing is not null;

    public int Frames { get; private set; }

    /// <summary>Reads only a recording's header text; throws <see cref="InvalidDataException"/> for anything else.</summary>
    public static string ReadHeader(BinaryReader reader)
    {
        try
        {
            var magic = reader.ReadBytes(ReplayFormat.Magic.Length);
            if (!magic.AsSpan().SequenceEqual(ReplayFormat.Magic)) throw new InvalidDataException("it is not a session recording");
            int format = reader.ReadInt32();
            if (format != ReplayFormat.FormatVersion)
                throw new InvalidDataException($"it is in recording format {format}; this game reads format {ReplayFormat.FormatVersion}");
            return reader.ReadString();
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException("it ends before its header does");
        }
    }

    public void BeforeUpdate(EngineLoop loop, ref float realDeltaSeconds)
    {
        var input = _recorded;
        if (Finished)
        {
            loop.Input.ReplaceWith(_recorded);
            return;
        }
        try
        {
            realDeltaSeconds = _reader.ReadSingle();
            int width = _reader.ReadInt16(), height = _reader.ReadInt16();
            if (width > 0 && height > 0) loop.Scene.Screen.Resize(width, height);
            byte flags = _reader.ReadByte();
            if ((flags & ReplayFormat.WentToBackgroundFlag) != 0) loop.GoToBackground();
            if ((flags & ReplayFormat.CameBackFlag) != 0) loop.ComeBack();
            int events = _reader.ReadUInt16();
            for (int i = 0; i < events; i++) Push(input, (PointerEventKind)_reader.ReadByte(), new Vector2(_reader.ReadSingle(), _reader.ReadSingle()));
            int keys = _reader.ReadByte();
            for (int i = 0; i < keys; i++) input.PressKey((UiKey)_reader.ReadByte());
            int shortcuts = _reader.ReadByte();
            for (int i = 0; i < shortcuts; i++) input.PressShortcut((char)_reader.ReadByte());
            float wheel = _reader.ReadSingle();
            if (wheel != 0f) input.Wheel(wheel);
            if ((flags & ReplayFormat.BackFlag) != 0) input.PressBack();
            Frames++;
            ReadMark();
        }
        catch (EndOfStreamException)
        {
            // A game killed mid-write: the frames before it still play; this one gets no input.
            input.ReplaceWith(new InputQueue());
            Closing = "";
        }
        loop.Input.ReplaceWith(_recorded);
    }

    public void BackgroundChanged(bool background)
    {
    }

    // Looks at what comes next, so the loop knows the recording is over before it runs a frame too many.
    private void ReadMark()
    {
        try
        {
            byte mark = _reader.ReadByte();
            if (mark == ReplayFormat.EndMark) Closing = _reader.ReadString();
            else if (mark != ReplayFormat.FrameMark) Closing = "";
        }
        catch (EndOfStreamException)
        {
            Closing = "";
        }
    }

    private static void Push(InputQueue input, PointerEventKind kind, Vector2 position)
    {
        switch (kind)
        {
            case PointerEventKind.Down:
                input.PointerDown(position);
                break;
            case PointerEventKind.Up:
                input.PointerUp(position);
                break;
            default:
                input.PointerMove(position);
                break;
        }
    }

    public void Dispose() => _reader.Dispose();
}
