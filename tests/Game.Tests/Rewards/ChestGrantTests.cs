/*
 * Checks what a home chest contains and how RewardGrant pays it. The content tests compare card
 * lists for fixed cases and the coin range over seeded draws; the paying tests run Claim against a
 * store installed with PlayerPrefs.Use and read the outcome back through GameData. The store and
 * RewardGrant.BetweenGrantAndMark are static, so a test installs its store before touching
 * GameData, and Dispose resets both. The crash and left-over tests close a SQLite store and open
 * another on the same path to imitate a restart of the game.
 */
using Pairfall.Engine.Storage;
using Pairfall.Game.Profile;
using Pairfall.Game.Rewards;

namespace Pairfall.Game.Tests.Rewards;

/// <summary>
/// What a chest holds and how it is paid: the reward is granted before the chest is marked opened, in one
/// write where the store allows, so the game closing in between never loses it.
/// </summary>
public sealed class ChestGrantTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so the GUID gives each case its own
    /// directory and no database is carried over.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "pairfall-chest-" + Guid.NewGuid().ToString("N"));

    private string DbPath => Path.Combine(_dir, "profile.db");

    public void Dispose()
    {
        // The hook is static: left set, it would run, and perhaps throw, inside a claim made by a
        // later test.
        RewardGrant.BetweenGrantAndMark = null;
        PlayerPrefs.Use(new MemoryKeyValueStore());
        try
        {
            // A test that opened no database has no directory to delete. That raises
            // DirectoryNotFoundException, which is an IOException, so the catch covers it too.
            Directory.Delete(_dir, true);
        }
        catch (IOException)
        {
        }
    }

    /// <summary>
    /// Case 1 puts the coins between two boosters of 1; cases 2 and 3 put them first, before one
    /// booster of 2. The value r picks the booster, and 0.5 itself still falls on the lower side:
    /// it gives Hint, as 0.1 does in case 2.
    /// </summary>
    public static TheoryData<int, float, string[]> Cases => new()
    {
        { 1, 0.7f, ["Freeze 1", "Coin 12", "Magnet 1"] },
        { 1, 0.5f, ["Hint 1", "Coin 12", "ExtraTime 1"] },
        { 2, 0.9f, ["Coin 12", "Freeze 2"] },
        { 2, 0.1f, ["Coin 12", "Hint 2"] },
        { 3, 0.51f, ["Coin 12", "Magnet 2"] },
        { 3, 0.0f, ["Coin 12", "ExtraTime 2"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Home_chest_contents_by_case(int caseIndex, float r, string[] cards) =>
        Assert.Equal(cards, HomeChest.Contents(12, caseIndex, r).Select(c => $"{c.Name} {c.Amount}"));

    [Fact]
    public void Home_chest_coins_stay_between_six_and_nineteen()
    {
        Pairfall.Engine.Mathematics.GameRandom.Seed(3);
        // Single also fails the test if a draw holds no coin card or two of them. The seed makes
        // the 2000 draws repeatable, so both ends of the range turn up on each run or on none.
        var coins = Enumerable.Range(0, 2000).Select(_ => HomeChest.Draw(out _).Single(c => c.Name == RewardKeys.Coin).Amount).ToList();
        Assert.Equal(6, coins.Min());
        Assert.Equal(19, coins.Max());
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_claim_pays_every_card_times_the_multiplier(int multiplier)
    {
        PlayerPrefs.Use(new MemoryKeyValueStore());
        // Stars come back as the return value instead of going into a stock, and a name that is
        // not known must not stop the claim. With multiplier 2 the cards give 14 coins, 4 freezes
        // and 30 stars.
        int stars = RewardGrant.Claim([("Coin", 7), ("Hint", 1), ("Freeze", 2), ("Magnet", 1), ("ExtraTime", 1), ("Star", 15), ("Unknown", 9)], multiplier, null);
        Assert.Equal(7 * multiplier, GameData.GetGem());
        Assert.Equal(GameData.DEFAULT_HINT + multiplier, GameData.GetHint());
        Assert.Equal(GameData.DEFAULT_FREEZE + 2 * multiplier, GameData.GetFreeze());
        Assert.Equal(GameData.DEFAULT_MAGNET + multiplier, GameData.GetMagnet());
        Assert.Equal(GameData.DEFAULT_TIME_BOOSTER + multiplier, GameData.GetTimeBooster());
        Assert.Equal(15 * multiplier, stars);
    }

    [Fact]
    public void Without_one_write_the_reward_is_granted_before_the_chest_is_spent()
    {
        PlayerPrefs.Use(new MemoryKeyValueStore());
        GameData.IncreaseStarChestProgress(1000);
        (int coins, int progress) seen = default;
        // Reads both values while Claim is between its two steps. The order cannot be seen from
        // the final state, where the coins are in and the progress is already 0.
        RewardGrant.BetweenGrantAndMark = () => seen = (GameData.GetGem(), GameData.GetStarChestProgress());
        RewardGrant.Claim([("Coin", 9)], 1, GameData.ResetStarChestProgress);
        // Stopped between the two steps, the player has the coins and the chest is still full: nothing is lost.
        Assert.Equal((9, 1000), seen);
        Assert.Equal(0, GameData.GetStarChestProgress());
    }

    [Fact]
    public void A_crash_between_granting_and_marking_opened_leaves_the_chest_full_and_unpaid()
    {
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            PlayerPrefs.Use(store);
            GameData.IncreaseCoin(50, "Test");
            GameData.IncreaseStarChestProgress(1000);
            // The exception leaves Claim after the grant and before the mark, so the store has to
            // drop the coins and hints already granted.
            RewardGrant.BetweenGrantAndMark = static () => throw new IOException("the game stops here");
            Assert.Throws<IOException>(() => RewardGrant.Claim([("Coin", 12), ("Hint", 2)], 1, GameData.ResetStarChestProgress));
        }
        // Cleared before the second claim, which would otherwise throw at the same place.
        RewardGrant.BetweenGrantAndMark = null;

        using (var store = new SqliteKeyValueStore(DbPath))
        {
            PlayerPrefs.Use(store);
            // Neither half reached the disk: the chest is still ready and the reward still to be had.
            Assert.Equal(50, GameData.GetGem());
            Assert.Equal(GameData.DEFAULT_HINT, GameData.GetHint());
            Assert.Equal(1000, GameData.GetStarChestProgress());
            RewardGrant.Claim([("Coin", 12), ("Hint", 2)], 1, GameData.ResetStarChestProgress);
        }

        using (var store = new SqliteKeyValueStore(DbPath))
        {
            PlayerPrefs.Use(store);
            // 50 + 12: the broken claim added nothing and the repeated one was paid once. A grant
            // that survived the crash would make this 74.
            Assert.Equal(62, GameData.GetGem());
            Assert.Equal(GameData.DEFAULT_HINT + 2, GameData.GetHint());
            Assert.Equal(0, GameData.GetStarChestProgress());
            Assert.Equal(1, PlayerPrefs.GetInt(GameData.CLAIM_STAR_CHEST_TIME));
        }
    }

    [Fact]
    public void A_check_point_reward_left_open_when_the_game_closed_is_paid_once_at_the_next_start()
    {
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            PlayerPrefs.Use(store);
            RewardGrant.SetPending([("Coin", 5), ("Star", 20)]);
        }
        using (var store = new SqliteKeyValueStore(DbPath))
        {
            PlayerPrefs.Use(store);
            RewardGrant.GrantLeftOver();
            // The first call pays and removes the key, so the second finds nothing to pay. Were
            // the key kept, the totals would be 10 coins and 40 stars.
            RewardGrant.GrantLeftOver();
            Assert.Equal(5, GameData.GetGem());
            // The level those stars were for is over: they go to the star chest.
            Assert.Equal(20, GameData.GetStarChestProgress());
            Assert.False(PlayerPrefs.HasKey(RewardGrant.PENDING_KEY));
        }
    }

    /// <summary>
    /// Entries are judged one by one: an amount that is no number, an empty name and a negative
    /// amount are dropped without spoiling the readable entry beside them.
    /// </summary>
    [Theory]
    [InlineData("Coin:5,Hint:1", new[] { "Coin 5", "Hint 1" })]
    [InlineData("Coin:x,Hint:1,:,Star:-3", new[] { "Hint 1" })]
    [InlineData("", new string[0])]
    public void A_kept_reward_that_does_not_read_is_skipped(string text, string[] expected) =>
        Assert.Equal(expected, RewardGrant.ParsePending(text).Select(r => $"{r.Name} {r.Amount}"));
}
