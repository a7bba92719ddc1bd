using System.Text.Unicode;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// The frame-time overlay (F3): fps, frame, update, physics and draw milliseconds, objects drawn and the
/// managed bytes the last frame allocated. Text is formatted into a fixed buffer so showing it allocates
/// nothing and does not disturb the figure it reports.
/// </summary>
public sealed unsafe class OverlayPass : IDrawPass
{
    private readonly byte[] _text = new byte[160];
    private readonly WorldPass? _world;

    public OverlayPass(WorldPass? world = null) => _world = world;

    public int Order => 1000;

    public bool Visible { get; set; }

    /// <summary>The figures to show; the host sets them when it starts running.</summary>
    public FrameStats? Stats { get; set; }

    public void Draw(Scene scene)
    {
        if (!Visible || Stats is not { } s) return;
        int scale = Math.Max(1, scene.Screen.Height / 960);
        int size = 16 * scale;
        int line = size + 4 * scale;
        int x = 10 * scale, y = 10 * scale;
        Rl.DrawRectangle(x - 6 * scale, y - 6 * scale, 250 * scale, line * 5 + 8 * scale, new Raylib_cs.Color(20, 16, 36, 170));
        var ink = new Raylib_cs.Color(255, 255, 255, 255);
        int objects = _world?.ObjectsDrawn ?? 0;
        int draws = _world?.DrawCalls ?? 0;
        Utf8.TryWrite(_text, $"{s.SmoothedFps:0} fps   frame {s.FrameMs:0.00} ms", out int n);
        Put(x, y, size, ink, n);
        Utf8.TryWrite(_text, $"update {s.UpdateMs:0.00} ms  physics {s.PhysicsMs:0.00} ms", out n);
        Put(x, y + line, size, ink, n);
        Utf8.TryWrite(_text, $"draw {s.DrawMs:0.00} ms  ({draws} draw calls)", out n);
        Put(x, y + line * 2, size, ink, n);
        Utf8.TryWrite(_text, $"objects {objects}", out n);
        Put(x, y + line * 3, size, ink, n);
        Utf8.TryWrite(_text, $"allocated {s.AllocatedBytes} B last frame", out n);
        Put(x, y + line * 4, size, ink, n);
    }

    private void Put(int x, int y, int size, Raylib_cs.Color color, int length)
    {
        _text[Math.Min(length, _text.Length - 1)] = 0;
        fixed (byte* text = _text) Rl.DrawText((sbyte*)text, x, y, size, color);
    }
}
