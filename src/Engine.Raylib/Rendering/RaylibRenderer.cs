using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Rl = Raylib_cs.Raylib;

namespace Pairfall.Engine.Raylib.Rendering;

/// <summary>
/// Draws a frame as a stack of passes in order, between Raylib's begin and end of drawing, on the main
/// camera's background colour. Screenshots are read from the finished frame before it is shown.
/// <para>Given the frame's update, it draws the passes below <see cref="DrawnAfterUpdate"/> (the world, as the
/// last update left it) first. Their reading of the scene was done during the last frame; the update runs on a
/// thread of its own while they upload and issue their draws (under software OpenGL the driver shades every
/// vertex on the calling thread), and they are flushed so that the rasteriser fills their pixels on its threads
/// while the UI is made. Once they have uploaded, and the update is over, the update's thread reads the next
/// frame's world (nothing changes the game between two frames but the next update). The passes from there on
/// (particles, UI, overlays) draw the updated game. The world thus shows one update behind the UI, a sixtieth
/// of a second.</para>
/// <para>With <see cref="PresentOnOwnThread"/> the frame is drawn into a texture and shown by another thread,
/// so this one does not wait at the swap for the rasteriser.</para>
/// <para>Threads and phases (docs/frame.md has the table): between frames the main thread alone may change the
/// game (focus, pause, quit); update and upload: "Game update" updates while main uploads and submits the world
/// (hand-overs: <c>_go</c>, <see cref="NextWorldReading.Sent"/>, <c>_firstDone</c>); UI and next-world read: both only read the scene
/// (<see cref="Scene.ReadPhase"/>) until <c>_done</c>; present: "Frame presenter" copies under SharedGl.Lock
/// and swaps outside it. Lock order: GlxPresenter's own lock before SharedGl.Lock, never the reverse; this thread takes
/// SharedGl.Lock only through SharedGl.TryEnter, which gives up after 5 s. Render targets change only through
/// <see cref="RenderTargetScope"/>.</para>
/// </summary>
public sealed class RaylibRenderer : IRenderer, IDisposable
{
    /// <summary>Passes of this order and above draw after the frame's update.</summary>
    public const int DrawnAfterUpdate = 50;

    private readonly List<IDrawPass> _passes = [];
    private readonly List<string> _captures = [];
    private UpdateThread? _updateThread;
    private PresentedFrames? _presented;
    private bool _presentOnOwnThread;
    private readonly NextWorldReading _next;

    public RaylibRenderer() => _next = new NextWorldReading(_passes);

    public IReadOnlyList<IDrawPass> Passes => _passes;

    /// <summary>Adds a pass; passes of equal order draw in the order they were added.</summary>
    public void Add(IDrawPass pass)
    {
        _passes.Add(pass);
        // A stable sort: List.Sort is not, so order by (Order, insertion).
        var ordered = _passes.Select((p, i) => (p, i)).OrderBy(x => x.p.Order).ThenBy(x => x.i).Select(x => x.p).ToList();
        _passes.Clear();
        _passes.AddRange(ordered);
    }

    /// <summary>Takes a pass out (the caller disposes it); false when it was not there.</summary>
    public bool Remove(IDrawPass pass) => _passes.Remove(pass);

    public T? Find<T>() where T : class, IDrawPass => _passes.OfType<T>().FirstOrDefault();

    /// <summary>Saves the next drawn frame as a PNG at this path.</summary>
    public void CaptureNextFrame(string path) => _captures.Add(path);

    public bool HasPendingCaptures => _captures.Count > 0;

    public void Render(Scene scene) => Render(scene, null);

    public void Render(Scene scene, Action? update)
    {
        _next.NewFrame();
        Rl.BeginDrawing();
        bool presented = PresentOnOwnThread && (_presented ??= new PresentedFrames()).Begin(Rl.GetRenderWidth(), Rl.GetRenderHeight());
        try
        {
            DrawPasses(scene, update, presented);
        }
        finally
        {
            // The frame always ends, failed or not: an open frame would leave the next one drawing into it.
            if (presented) _presented!.End();
            else Rl.EndDrawing();
        }
    }

    private void DrawPasses(Scene scene, Action? update, bool presented)
    {
        var background = Camera.FindMain(scene)?.Background ?? new Mathematics.Color(0.96f, 0.93f, 0.98f);
        Rl.ClearBackground(ToRaylib(background));
        int worldPasses = 0;
        while (worldPasses < _passes.Count && _passes[worldPasses].Order < DrawnAfterUpdate) worldPasses++;
        bool split = update is not null && UpdateAlongsideDraws && AllSplit(worldPasses);
        if (split) DrawAlongsideUpdate(scene, worldPasses, update!);
        else if (update is not null)
        {
            for (int i = 0; i < worldPasses; i++) _passes[i].Draw(scene);
            Flush();
            update();
        }
        try
        {
            for (int i = update is null ? 0 : worldPasses; i < _passes.Count; i++) _passes[i].Draw(scene);
            if (_captures.Count > 0) SaveCaptures(presented);
        }
        finally
        {
            // Nothing may change the game before the next world has been read.
            _next.Forget();
            if (split) FinishPreparing(scene);
        }
    }

    /// <summary>
    /// Whether frames are drawn into a texture and shown by a thread of their own (<see cref="PresentedFrames"/>):
    /// for a software rasteriser, where the buffer swap holds the game's thread until the frame is filled. Where
    /// that cannot be set up, frames are swapped as usual.
    /// </summary>
    public bool PresentOnOwnThread
    {
        get => _presentOnOwnThread;
        set
        {
            _presentOnOwnThread = value;
            if (value) return;
            // From now on frames are swapped here: the presenter lets go of the window.
            _presented?.Dispose();
            _presented = null;
        }
    }

    /// <summary>Frames the presenting thread has put on the window so far (0 when frames are swapped here).</summary>
    public long FramesPresented => _presented?.Shown ?? 0;

    /// <summary>
    /// Whether the frame's update runs on a thread of its own while the world's draws go out (when every pass
    /// before the update can split its drawing from its reading of the scene); else it runs after them.
    /// </summary>
    public bool UpdateAlongsideDraws { get; set; } = true;

    private bool AllSplit(int passes)
    {
        for (int i = 0; i < passes; i++)
            if (_passes[i] is not ISplitDrawPass) return false;
        return true;
    }


    private void DrawAlongsideUpdate(Scene scene, int passes, Action update)
    {
        // Read during the last frame, unless the window changed size since (or this is another scene).
        bool ready = _next.IsKeptFor(scene);
        _next.Forget();
        if (!ready) NextWorldReading.Read(_passes, passes, scene);
        _updateThread ??= new UpdateThread();
        // After the update, and once this thread has uploaded what the passes had read, the update's thread reads
        // the next frame's world (what this update left) while this thread issues the draws and then draws the
        // UI: both only read the game until the frame ends.
        _updateThread.Start(update, _next.Arm(scene, passes));
        try
        {
            for (int i = 0; i < passes; i++) ((ISplitDrawPass)_passes[i]).Upload();
            _next.Sent();
            for (int i = 0; i < passes; i++) ((ISplitDrawPass)_passes[i]).Submit();
            Flush();
            _updateThread.WaitFirst();
        }
        catch
        {
            // Never leave the update (or the reading after it) running into the rest of the frame, whether a
            // draw or the update failed.
            _next.Sent();
            WaitQuietly(_updateThread);
            throw;
        }
    }

    /// <summary>What reading the next world allocated on the update's thread during the last frame.</summary>
    public long AllocatedOnOtherThreads => _next.AllocatedBytes;

    private void FinishPreparing(Scene scene)
    {
        _updateThread!.Wait();
        _next.Keep(scene);
    }

    private static void WaitQuietly(UpdateThread thread)
    {
        try
        {
            thread.Wait();
        }
        catch (Exception e)
        {
            Log.Error($"Window: reading the next world failed after a failed frame: {e.Message}");
        }
    }

    /// <summary>Hands the world to the driver now, so a software rasteriser fills it while the UI is made.</summary>
    private static void Flush()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        GlFlush.Now();
    }

    public void Dispose()
    {
        _presented?.Dispose();
        _presented = null;
        _updateThread?.Dispose();
        // A thread given up on may still wait for the world to be sent.
        if (_updateThread?.Stopped != false) _next.Dispose();
        _updateThread = null;
        foreach (var pass in _passes)
            if (pass is IDisposable d) d.Dispose();
        _passes.Clear();
    }

    internal static Raylib_cs.Color ToRaylib(Mathematics.Color c)
    {
        var b = Mathematics.Rgba32.From(c);
        return new Raylib_cs.Color(b.R, b.G, b.B, b.A);
    }

    private void SaveCaptures(bool presented)
    {
        // Flush what Raylib still batches so the image holds the whole frame.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        var image = presented ? _presented!.Capture() : Rl.LoadImageFromScreen();
        foreach (var file in _captures)
        {
            string path = Path.GetFullPath(file);
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                if (Rl.ExportImage(image, path)) Log.Info($"Screenshot saved to {path}");
                else Log.Error($"Could not save the screenshot {path}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Error($"Could not save the screenshot {path}: {e.Message}");
            }
        }
        Rl.UnloadImage(image);
        _captures.Clear();
    }
}
