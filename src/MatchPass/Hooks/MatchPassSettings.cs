namespace Pairfall.MatchPass.Hooks;

/// <summary>Switches the game sets when it wires the pass; the pass controller exposes them under its own names.</summary>
public static class MatchPassSettings
{
    /// <summary>Which reward tracks a definition is read for: 0 both, 1 free only, 2 premium only.</summary>
    public static int RewardList { get; set; }

    public static bool ReadsFreeTrack => RewardList is 0 or 1;

    public static bool ReadsVipTrack => RewardList is 0 or 2;
}
