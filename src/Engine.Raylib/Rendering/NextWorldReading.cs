using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// The world passes' reading of the scene for the next frame, handed between the main thread and the update's:
/// armed before the update starts, it waits on the update's thread until the main thread has sent what the passes
/// read last time (<see cref="Sent"/>), then reads; once the frame is over it is kept for the next frame, which
/// draws it unless the scene or the screen's size changed meanwhile.
/// </summary>
internal sealed class NextWorldReading : IDisposable
{
    private readonly IReadOnlyList<IDrawPass> _passes;
    private readonly ManualResetEventSlim _sent = new(true);
    private readonly Action _read;
    private Scene? _scene;
    private int _count;
    // The scene (and its screen size) whose next world the passes have read already.
    private Scene? _kept;
    private (int Width, int Height) _keptSize;

    public NextWorldReading(IReadOnlyList<IDrawPass> passes)
    {
        _passes = passes;
        _read = ReadAfterSent;
    }

    /// <summary>What the last reading allocated on the update's thread.</summary>
    public long AllocatedBytes { get; private set; }

    /// <summary>Whether the world passes hold this scene's world as it is now (read during the last frame).</summary>
    public bool IsKeptFor(Scene scene) =>
        ReferenceEquals(_kept, scene) && _keptSize == (scene.Screen.Width, scene.Screen.Height);

    /// <summary>A frame begins: nothing has been read on the update's thread in it yet.</summary>
    public void NewFrame() => AllocatedBytes = 0;

    /// <summary>Forgets what was read: the game may change before the next reading.</summary>
    public void Forget() => _kept = null;

    /// <summary>Reads the scene into the first passes now, on this thread.</summary>
    public static void Read(IReadOnlyList<IDrawPass> passes, int count, Scene scene)
    {
        for (int i = 0; i < count; i++) ((ISplitDrawPass)passes[i]).Prepare(scene);
    }

    /// <summary>Arms the reading of the scene's next world by the first passes; returns the work for the update's thread.</summary>
    public Action Arm(Scene scene, int count)
    {
        _scene = scene;
        _count = count;
        _sent.Reset();
        return _read;
    }

    /// <summary>The passes have sent what they read last time: the reading may overwrite it.</summary>
    public void Sent() => _sent.Set();

    /// <summary>The reading ended with the frame: the next frame may draw it.</summary>
    public void Keep(Scene scene)
    {
        _kept = scene;
        _keptSize = (scene.Screen.Width, scene.Screen.Height);
    }

    /// <summary>Lets go of the event; only once no thread can wait on it any more.</summary>
    public void Dispose() => _sent.Dispose();

    private void ReadAfterSent()
    {
        _sent.Wait();
        long before = GC.GetAllocatedBytesForCurrentThread();
        Read(_passes, _count, _scene!);
        AllocatedBytes = GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
