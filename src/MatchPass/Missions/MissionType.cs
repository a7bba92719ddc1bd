namespace Pairfall.MatchPass.Missions;

/// <summary>Kinds of mission; the numbers are stored with the pending counts.</summary>
public enum MissionType
{
    None = 0,
    Level = 1,
    Collect = 2,
}
