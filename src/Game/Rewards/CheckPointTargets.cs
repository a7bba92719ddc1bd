using Pairfall.Engine.Diagnostics;

namespace RewardCheckPoint;

/// <summary>Which levels show the reward bar, and where its check points sit (in pairs matched).</summary>
public static class CheckPointTargets
{
    /// <summary>By index: some size key is at most the pair count; by range: the first threshold lies below it.</summary>
    public static bool MatchCondition(CheckPointConfig config, int pairCount)
    {
        switch (config.CheckPointType)
        {
            case CheckPointType.ByIndex:
                foreach (int key in config.DrivenByIndex.Keys)
                    if (key <= pairCount) return true;
                return false;
            case CheckPointType.ByRange:
                return config.DrivenByRange.Count > 0 && config.DrivenByRange[0] < pairCount;
            default:
                return false;
        }
    }

    /// <summary>
    /// The targets for a level, one slot per entry of the chosen list; slots without a target hold -1.
    /// By index: the list of the largest size key at most the pair count, its first n entries, where n counts
    /// the entries below the pair count. By range: n thresholds below the pair count spread n targets evenly.
    /// Null when the type places no check points.
    /// </summary>
    public static int[]? Compute(CheckPointConfig config, int pairCount)
    {
        switch (config.CheckPointType)
        {
            case CheckPointType.ByIndex:
                {
                    List<int>? list = null;
                    int best = int.MinValue;
                    foreach (var (key, value) in config.DrivenByIndex)
                        if (key <= pairCount && key > best)
                        {
                            best = key;
                            list = value;
                        }
                    if (list is null)
                    {
                        Log.Info("RewardCheckPoint: target reward is null");
                        list = [];
                    }
                    var targets = Filled(list.Count);
                    int n = CountBelow(list, pairCount);
                    for (int j = 0; j < n; j++) targets[j] = list[j];
                    return targets;
                }
            case CheckPointType.ByRange:
                {
                    var list = config.DrivenByRange;
                    var targets = Filled(list.Count);
                    int n = CountBelow(list, pairCount);
                    for (int j = 0; j < n; j++) targets[j] = pairCount / (n + 1) * (j + 1);
                    return targets;
                }
            default:
                return null;
        }
    }

    private static int CountBelow(List<int> list, int pairCount)
    {
        int n = 0;
        foreach (int v in list)
            if (v < pairCount) n++;
        return n;
    }

    private static int[] Filled(int length)
    {
        var a = new int[length];
        Array.Fill(a, -1);
        return a;
    }
}
