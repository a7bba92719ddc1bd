/*
 * Calls the event log and the profile with no tracking hub, first without a scene and then with an
 * empty one, and checks that nothing throws or reaches the sink.
 */
using Pairfall.Engine.Hosting;
using Pairfall.Game.Analytics;
using Pairfall.Game.Platform;
using Pairfall.Game.Profile;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.Analytics;

public class GameEventLogWithoutHubTests : FreshGameState
{
    [Fact]
    public void Reports_without_a_hub_or_a_scene_are_dropped_quietly()
    {
        var sink = new RecordingAnalyticsSink();
        AnalyticsPlatform.UseSink(sink);
        try
        {
            GameData.IncreaseCoin(-10, "Continue"); // no scene at all
            using (new HeadlessHost())
            {
                GameEventLog.TrackLevelStart(1, "play_home");
                // Index 20 is a milestone for both services when a hub runs, so only the missing
                // hub explains the silence.
                GameEventLog.TrackCompleteLevel(20);
                GameEventLog.LogSession(5);
                GameData.ResetStarChestProgress();
            }
            Assert.Empty(sink.Records);
        }
        finally
        {
            AnalyticsPlatform.Reset();
        }
    }
}
