/*
 * Saves the count of rewarded videos through SaveGameManager and reads it back. One test plays a
 * video on the scripted network, drops that fixture and loads the same key-value store under a
 * second one. The other plants an unusable string under the record's key and loads over it. In
 * both, the store must hold its content before SaveGameManager.Load runs.
 */
using Pairfall.Engine.Storage;
using Pairfall.Game.Ads;
using Pairfall.Game.Tests.Match;

namespace Pairfall.Game.Tests.Ads;

/// <summary>The facade's saved record "ads" across a restart of the game.</summary>
public class AdsRecordTests
{
    [Fact]
    public void The_count_of_rewarded_videos_survives_a_restart()
    {
        var store = new MemoryKeyValueStore();
        using (var ads = new AdsFixture())
        {
            PlayerPrefs.Use(store);
            SaveGameManager.Load(true, true);
            ads.Scripted.RewardedAvailable = true;
            ads.Settle(0.1);
            AdsManager.ShowRewardVideo("StarMultiple", null);
            ads.Settle(0.1);
            ads.Scripted.FinishVideo();
            ads.Scripted.CloseVideo();
            ads.Settle(0.5);
            Assert.Equal(1, AdsManager.GetRewardAdsViewNumber());
        }

        // A new run over the same store: the fixture's fresh profile is swapped for the kept one before loading.
        using var again = new AdsFixture();
        PlayerPrefs.Use(store);
        SaveGameManager.Load(true, true);
        Assert.Equal(1, AdsManager.GetRewardAdsViewNumber());
        Assert.Contains("RewardAdsViewed", PlayerPrefs.GetString(SaveGameManager.KEY_PREFIX + AdsManager.SAVE_NAME, ""));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json {")]
    [InlineData("[1,2]")]
    public void A_missing_or_damaged_record_starts_over_and_is_written_anew(string stored)
    {
        using var ads = new AdsFixture();
        PlayerPrefs.SetString(SaveGameManager.KEY_PREFIX + AdsManager.SAVE_NAME, stored);

        SaveGameManager.Load(true, true);

        Assert.Equal(0, AdsManager.GetRewardAdsViewNumber());
        // Loading alone writes the record back, as nothing is shown or saved in between. The text
        // is compared whole, so a new saved field changes this expectation.
        Assert.Equal("{\"RewardAdsViewed\":0}", PlayerPrefs.GetString(SaveGameManager.KEY_PREFIX + AdsManager.SAVE_NAME, ""));
    }
}
