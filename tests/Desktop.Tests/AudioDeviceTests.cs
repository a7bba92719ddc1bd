/*
 * Runs the audio device against a generated tone in a temporary asset folder, with a log listener
 * collecting messages. The test takes one of two paths: without a sound card it checks for silence
 * and a single warning, otherwise it steps delayed effects, pausing and music by hand through
 * Update. The asset root and the listener are process-wide, so finally restores them on both
 * paths.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Raylib.Audio;
using Pairfall.Engine.Resources;

namespace Pairfall.Desktop.Tests;

public class AudioDeviceTests
{
    /// <summary>A quarter-second 440 Hz tone as a 16-bit mono WAV file.</summary>
    private static void WriteTone(string path, double seconds = 0.25, int rate = 22050)
    {
        int samples = (int)(seconds * rate);
        // Disposed on return, so the file is complete and closed before the device reads it.
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // The RIFF size leaves out its own first 8 bytes: 36 header bytes plus 2 per sample, so
        // 5512 samples give 11060.
        writer.Write(36 + samples * 2);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(rate);
        writer.Write(rate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(samples * 2);
        for (int i = 0; i < samples; i++) writer.Write((short)(Math.Sin(i * 2 * Math.PI * 440 / rate) * 8000));
    }

    [Fact]
    public void Effects_and_music_play_on_a_device_and_stay_silent_without_one()
    {
        using var temp = new TempFolder();
        Directory.CreateDirectory(temp.File("Sounds"));
        WriteTone(temp.File(Path.Combine("Sounds", "Tone.wav")));
        string previousRoot = Assets.Root;
        Assets.Root = temp.Path;
        var lines = new List<(LogLevel Level, string Message)>();
        void Listen(LogLevel level, string message) => lines.Add((level, message));
        Log.AddListener(Listen);
        try
        {
            using var audio = new RaylibAudioDevice();
            if (!audio.IsAvailable)
            {
                // No sound card (a CI box): one line says so, and nothing that follows fails or logs again.
                audio.PlayOneShot("Tone", 0.5f, 1.2f, 0.1f);
                audio.PlayMusic("Tone");
                audio.Update(0.5f);
                // The length comes from the file even without a device; 5512 / 22050 is just under
                // 0.25, hence two decimals.
                Assert.Equal(0.25f, audio.GetClipLength("Tone"), 2);
                Assert.False(audio.IsMusicPlaying);
                Assert.Single(lines, l => l.Level == LogLevel.Warning);
                return;
            }

            Assert.Equal(0.25f, audio.GetClipLength("Tone"), 2);
            audio.PlayOneShot("Tone", 0.5f, 1.5f, delaySeconds: 0.2f);
            Assert.Equal(1, audio.PendingCount);
            audio.Update(0.1f);
            Assert.Equal(1, audio.PendingCount);
            // Together the two updates pass 0.25 s, beyond the 0.2 s delay, so the effect leaves
            // the queue.
            audio.Update(0.15f);
            Assert.Equal(0, audio.PendingCount);

            // While paused the delay holds still, and no new effect is heard.
            audio.PlayOneShot("Tone", 1f, 1f, delaySeconds: 0.1f);
            audio.Paused = true;
            audio.PlayOneShot("Tone");
            // A full second would outlast the 0.1 s delay if time ran; the count of 1 also shows
            // that the effect requested during the pause was not queued.
            audio.Update(1f);
            Assert.Equal(1, audio.PendingCount);
            audio.Paused = false;
            audio.Update(0.2f);
            Assert.Equal(0, audio.PendingCount);

            audio.PlayMusic("Tone", 0.4f);
            Assert.True(audio.IsMusicPlaying);
            audio.PauseMusic();
            Assert.False(audio.IsMusicPlaying);
            audio.ResumeMusic();
            Assert.True(audio.IsMusicPlaying);
            audio.StopMusic();
            Assert.Null(audio.CurrentMusic);

            // Missing clips and names reaching out of the folder play nothing.
            audio.PlayOneShot("Missing");
            audio.PlayOneShot("../Sounds/Tone");
            Assert.Equal(0f, audio.GetClipLength("../Sounds/Tone"));
        }
        finally
        {
            Log.RemoveListener(Listen);
            Assets.Root = previousRoot;
        }
    }
}
