using Pairfall.MatchPass.Missions;

namespace Pairfall.MatchPass.Data;

/// <summary>A count earned in play and not yet applied to the missions.</summary>
public sealed class CountableMissionData(MissionType missionType, int quantity, string customItemName)
{
    public MissionType missionType = missionType;

    public int quantity = quantity;

    /// <summary>The item of a collect count; empty for level counts.</summary>
    public string customItemName = customItemName ?? "";

    internal bool Matches(MissionType type, string itemName) => missionType == type && customItemName == (itemName ?? "");
}
