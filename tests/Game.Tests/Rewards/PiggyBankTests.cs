/*
 * Checks the piggy bank's content against its two thresholds, 300 to break it and 600 for full,
 * along with the counter's steps and the status text. A test writes the content straight under
 * PiggyBankController.PROGRESS and then asks the controller, the grant or the popup's text for the
 * result. These go through the static PlayerPrefs, so the constructor gives each case an empty
 * store in memory.
 */
using Pairfall.Engine.Storage;
using Pairfall.Game.Profile;
using Pairfall.Game.Rewards;

namespace Pairfall.Game.Tests.Rewards;

/// <summary>The piggy bank's content at and around its thresholds, and breaking it.</summary>
public sealed class PiggyBankTests
{
    public PiggyBankTests() => PlayerPrefs.Use(new MemoryKeyValueStore());

    [Theory]
    [InlineData(0, 50, false, false)]
    [InlineData(249, 299, false, false)]
    [InlineData(250, 300, true, false)]
    [InlineData(500, 550, true, false)]
    [InlineData(549, 599, true, false)]
    [InlineData(550, 600, true, true)]
    [InlineData(580, 600, true, true)]
    [InlineData(600, 600, true, true)]
    public void A_won_level_drops_fifty_coins_up_to_six_hundred(int before, int after, bool canBuy, bool full)
    {
        // The sum is capped: 549 + 50 = 599 is one short of full, while 580 + 50 = 630 is held at
        // 600.
        PlayerPrefs.SetInt(PiggyBankController.PROGRESS, before);
        PiggyBankController.IncreaseProgress(PiggyBankController.PER_LEVEL);
        Assert.Equal(after, PiggyBankController.GetPiggybankProgress());
        Assert.Equal(canBuy, PiggyBankController.CanBuy());
        Assert.Equal(full, PiggyBankController.IsFull());
        Assert.Equal($"{after}/600", PiggyBankController.ProgressText());
    }

    [Fact]
    public void The_counter_runs_in_fives_from_the_old_content()
    {
        // Ten steps share the 50 coins of one level, so step k shows the old content plus 5k.
        Assert.Equal([5, 10, 15, 20, 25, 30, 35, 40, 45, 50], Enumerable.Range(1, 10).Select(k => StatePiggyBankAnimation.CounterAfter(0, k)));
        Assert.Equal(600, StatePiggyBankAnimation.CounterAfter(550, 10));
    }

    [Theory]
    [InlineData(299, 0, 299)]
    [InlineData(300, 300, 0)]
    [InlineData(600, 600, 0)]
    public void Breaking_pays_the_content_once_it_reaches_three_hundred(int content, int paid, int left)
    {
        PlayerPrefs.SetInt(PiggyBankController.PROGRESS, content);
        // Coins already in the purse show that breaking adds to the balance instead of replacing
        // it.
        GameData.IncreaseCoin(40, "Test");
        Assert.Equal(paid, PiggyBankGrant.Break("popup"));
        Assert.Equal(40 + paid, GameData.GetGem());
        Assert.Equal(left, PiggyBankController.GetPiggybankProgress());
        // A second break pays nothing in any row: 299 is still too little, and the other contents
        // were emptied by the first.
        Assert.Equal(0, PiggyBankGrant.Break("popup"));
    }

    [Theory]
    [InlineData(0, "Win levels")]
    [InlineData(299, "Win levels")]
    [InlineData(300, "Ready")]
    [InlineData(600, "full")]
    public void The_status_line_follows_the_content(int content, string part) =>
        Assert.Contains(part, StatePiggyBank.StatusText(content), StringComparison.Ordinal);
}
