namespace RaraDuziz.MatchPass;

// Stand-in until the pass controller is built; the real controller replaces it. The pass never runs here.
public static class MatchPassManager
{
    public static bool Initialized() => false;

    public static bool IsMatchCondition() => false;

    /// <summary>True when every check point of the running pass is complete.</summary>
    public static bool AllCheckPointsComplete() => false;

    /// <summary>A won level: one bonus-bank level when every check point is complete, else one level mission step.</summary>
    public static void CountClearedLevel() { }
}
