using Pairfall.Desktop.Scenes;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;

namespace Pairfall.Desktop.Tests;

/// <summary>Every developer scene builds and runs on the headless host, so none can break unseen.</summary>
[Collection(LogCollection.Name)]
public class DevSceneTests
{
    // The crash scene fails on purpose: CrashReportProcessTests runs it.
    public static TheoryData<string> Scenes => new(DevScenes.Names.Where(n => n != CrashScene.Name));

    [Theory]
    [MemberData(nameof(Scenes))]
    public void A_developer_scene_builds_and_runs_two_seconds_without_exceptions(string name)
    {
        var errors = new List<string>();
        void Collect(LogLevel level, string message)
        {
            // As for a bot run: an exception caught and logged by a routine or a delayed call fails the scene.
            if (level == LogLevel.Error && message.Contains("Exception", StringComparison.Ordinal)) errors.Add(message);
        }
        Log.AddListener(Collect);
        try
        {
            using var host = new HeadlessHost(540, 960);
            DevScenes.Build(name, host.Scene);
            host.RunFor(2);
            Assert.True(host.FrameCount >= 100, $"only {host.FrameCount} frames ran");
            Assert.NotEmpty(host.Scene.Roots);
        }
        finally
        {
            Log.RemoveListener(Collect);
        }
        Assert.Empty(errors);
    }
}
