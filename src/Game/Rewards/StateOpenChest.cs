namespace Pairfall.Game.Rewards;

// Stand-in until the chest popup is built; the real screen replaces it.
public static class StateOpenChest
{
    public static string OpenLocation = "";

    /// <summary>The rewards the chest will grant: (reward name, amount).</summary>
    public static List<(string Name, int Amount)> rewardData = [];
}
