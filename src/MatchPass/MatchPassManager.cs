namespace Pairfall.MatchPass;

// Stand-in until the pass controller is built; the real controller replaces it. The pass never runs here.
public static class MatchPassManager
{
    public static bool Initialized() => false;

    public static bool IsMatchCondition() => false;

    public static bool IsCompleteAllCheckPoint() => false;
}
