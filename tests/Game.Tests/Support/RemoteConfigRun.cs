using System.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Platform;
using Pairfall.Game.RemoteConfig;

namespace Pairfall.Game.Tests.Support;

/// <summary>Runs the remote configuration manager the way start-up does, frame by frame, until it finishes.</summary>
public static class RemoteConfigRun
{
    /// <summary>Fetches from a file holding this text (or from no source when null).</summary>
    public static void WithFileText(string? text)
    {
        if (text is null)
        {
            Run(RemoteConfigSource.None);
            return;
        }
        string path = Path.Combine(Path.GetTempPath(), $"pairfall-remote-{Guid.NewGuid():N}.json");
        File.WriteAllText(path, text);
        try
        {
            Run(new RemoteConfigSource(RemoteConfigSourceKind.File, path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    public static void Run(RemoteConfigSource source)
    {
        CloudPlatform.Current = new LocalCloudPlatform(new LocalRemoteConfigClient(source));
        using var host = new HeadlessHost();
        new SceneObject("RemoteConfig").AddComponent<FirebaseRemoteConfigMgr>();
        RunUntil(host, () => FirebaseRemoteConfigMgr.isFinish, "the remote configuration to finish");
    }

    /// <summary>Frames with short real pauses: platform tasks finish on other threads in real time.</summary>
    public static void RunUntil(HeadlessHost host, Func<bool> condition, string what, double seconds = 10)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > seconds) throw new TimeoutException($"Timed out waiting for {what}.");
            host.RunFrames(1);
            if (!condition()) Thread.Sleep(1);
        }
    }
}
