namespace Pairfall.Engine.Replays;

/// <summary>
/// The frame stream of a recorded session. After a header (the magic, this format's number and the session's
/// header text), one record per frame:
/// <code>
/// 'F' dt:float width:int16 height:int16 flags:byte events:uint16 (kind:byte x:float y:float)* keys:byte (key:byte)*
///     shortcuts:byte (letter:byte)* wheel:float
/// </code>
/// flags: 1 back key, 2 went to the background before the frame, 4 came back before it. The stream ends with
/// 'E' and the session's closing text (its results), or simply stops where a killed game stopped writing.
/// </summary>
public static class ReplayFormat
{
    public static readonly byte[] Magic = "PFREPLAY"u8.ToArray();

    public const int FormatVersion = 2;

    public const byte FrameMark = (byte)'F';
    public const byte EndMark = (byte)'E';

    public const byte BackFlag = 1;
    public const byte WentToBackgroundFlag = 2;
    public const byte CameBackFlag = 4;
}
