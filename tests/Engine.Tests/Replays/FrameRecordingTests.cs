/*
 * Checks that frames captured through a FrameRecorder and fed back through a FramePlayer look the
 * same to a component's update, and that capturing them allocates nothing. Recorder and player
 * plug into the same slot, host.Loop.Tap, so Play can drive a run with either. In each run a
 * Witness turns what its update saw into one string per frame, and the tests compare the lists
 * from the two runs. The recorder is disposed before its bytes are handed to a player.
 */
using System.Numerics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Input;
using Pairfall.Engine.Replays;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Tests.Replays;

/// <summary>A recording gives the update back exactly what it saw, frame by frame, and costs nothing per frame.</summary>
public class FrameRecordingTests
{
    /// <summary>Writes down, per frame, what the scene's input and clock showed the update.</summary>
    private sealed class Witness : Component
    {
        public List<string> Seen { get; } = [];

        protected internal override void Update()
        {
            var input = Scene.Input;
            var events = string.Join(" ", Enumerable.Range(0, input.Count).Select(i => $"{input[i].Kind}@{input[i].Position.X},{input[i].Position.Y}"));
            // Time is compared as text with four decimals, so smaller drifts between recording and
            // replay go unnoticed.
            Seen.Add($"{Scene.Clock.RealTime:0.0000} {Scene.Screen.Width}x{Scene.Screen.Height} [{events}] keys={string.Join(",", input.Keys)} back={input.BackPressed}");
        }
    }

    /// <summary>
    /// Each call builds a fresh host, and perFrame runs before its frame, so input queued for frame
    /// i is there for that frame's update.
    /// </summary>
    private static List<string> Play(Action<HeadlessHost, int> perFrame, IFrameTap? tap, int frames, bool stopWhenFinished = false)
    {
        using var host = new HeadlessHost();
        host.Loop.Tap = tap;
        var witness = new SceneObject("witness").AddComponent<Witness>();
        for (int i = 0; i < frames; i++)
        {
            // Tested before the frame runs, so a finished player adds no extra entry to Seen; with
            // a recorder the pattern never matches.
            if (stopWhenFinished && tap is FramePlayer { Finished: true }) break;
            perFrame(host, i);
            host.RunFrames(1);
        }
        return witness.Seen;
    }

    private static void Script(HeadlessHost host, int frame)
    {
        // The step cycles through seven lengths (frame 8 gives 1/60 + 0.001 s), so a replay
        // running at a constant step would show different times.
        host.FrameSeconds = 1f / 60f + frame % 7 * 0.001f;
        if (frame == 3) host.PointerDown(new Vector2(100.5f, 200.25f));
        if (frame is > 3 and < 8) host.PointerMove(new Vector2(100.5f + frame, 200.25f));
        if (frame == 8) host.PointerUp(new Vector2(108f, 201f));
        if (frame == 10) host.Loop.Input.PressKey(UiKey.Next);
        if (frame == 11) host.PressBack();
        if (frame == 12) host.Scene.Screen.Resize(720, 1280);
    }

    [Fact]
    public void A_replay_shows_the_update_the_recorded_time_steps_sizes_and_input_and_ends_with_the_recording()
    {
        var stream = new MemoryStream();
        List<string> recorded;
        using (var recorder = new FrameRecorder(stream, "header text"))
        {
            recorded = Play(Script, recorder, 20);
            recorder.End("closing text");
        }

        // The replay's host gathers other input and another frame time: the recording's win.
        var player = new FramePlayer(new MemoryStream(stream.ToArray()));
        var replayed = Play((host, frame) =>
        {
            host.FrameSeconds = 0.5f;
            host.PointerDown(new Vector2(1, 1));
        }, player, 40, stopWhenFinished: true);

        Assert.Equal("header text", player.Header);
        Assert.Equal("closing text", player.Closing);
        Assert.Equal(20, player.Frames);
        // Compares length as well as entries, so a replay running one frame too long also fails.
        Assert.Equal(recorded, replayed);
    }

    [Fact]
    public void A_recording_cut_off_by_a_killed_game_plays_its_whole_frames_and_says_it_has_no_end()
    {
        var stream = new MemoryStream();
        var recorder = new FrameRecorder(stream, "header");
        var recorded = Play(Script, recorder, 200);
        // Disposed without calling End, which is why Closing is expected to be empty.
        recorder.Dispose();
        // Cut in the middle of a frame's record.
        var bytes = stream.ToArray()[..^5];
        var player = new FramePlayer(new MemoryStream(bytes));
        var replayed = Play((_, _) => { }, player, 400, stopWhenFinished: true);
        Assert.Equal("", player.Closing);
        Assert.Equal(recorded[..player.Frames], replayed[..player.Frames]);
        // Without this bound the comparison above would pass even if no frames were played.
        Assert.True(player.Frames >= 198, $"only {player.Frames} frames played");
    }

    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { (byte)'P', (byte)'K', 3, 4 })]
    [InlineData(new byte[] { (byte)'P', (byte)'F', (byte)'R', (byte)'E', (byte)'P', (byte)'L', (byte)'A', (byte)'Y', 9, 0, 0, 0, 0 })]
    public void Anything_but_a_recording_is_refused_with_a_reason(byte[] bytes)
    {
        // The constructor itself must refuse, and with this exact type: an EndOfStreamException on
        // the empty input would fail.
        var e = Assert.Throws<InvalidDataException>(() => new FramePlayer(new MemoryStream(bytes)));
        Assert.NotEmpty(e.Message);
    }

    [Fact]
    public void Recording_allocates_nothing_per_frame()
    {
        string file = Path.GetTempFileName();
        try
        {
            using var host = new HeadlessHost();
            // Writes to a file because a growing MemoryStream would allocate by itself.
            using var recorder = new FrameRecorder(new FileStream(file, FileMode.Create), "header");
            host.Loop.Tap = recorder;
            void Frames(int count)
            {
                for (int i = 0; i < count; i++)
                {
                    host.Loop.Input.PointerMove(new Vector2(i % 500, 300));
                    if (i % 30 == 0) host.PointerDown(new Vector2(10, 10));
                    if (i % 30 == 1) host.PointerUp(new Vector2(10, 10));
                    host.RunFrames(1);
                }
            }
            // Warm-up, keeping first-use allocations out of the measurement.
            Frames(300);
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frames(2000);
            // Integer division: a total under 2000 bytes counts as zero.
            long perFrame = (GC.GetAllocatedBytesForCurrentThread() - before) / 2000;
            Assert.Equal(0, perFrame);
        }
        finally
        {
            File.Delete(file);
        }
    }
}
