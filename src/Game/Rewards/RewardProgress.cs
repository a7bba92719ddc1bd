namespace RewardCheckPoint;

// Stand-in until the in-level reward bar is built; the real component replaces it and fills these hooks.
public static class RewardProgress
{
    public static Action<int>? OnInit;
    public static Action<int, int, string>? OnRestore;
    public static Action<int>? OnIncreaseProgress;
    public static Action<bool>? OnVisibilityChange;

    /// <summary>Raised with the reward index and the world position of the check point that was reached.</summary>
    public static Action<int, System.Numerics.Vector3>? OnShowReward;

    public static bool IsMatchCondition(int pairCount) => false;

    public static bool IsValidConfig() => false;

    public static void OnFetchRemoteConfig() { }
}
