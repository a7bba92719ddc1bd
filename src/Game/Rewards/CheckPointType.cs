namespace RewardCheckPoint;

/// <summary>How the reward bar's check points are derived from a level's pair count.</summary>
public enum CheckPointType
{
    None = 0,
    ByRange = 1,
    ByIndex = 2,
}
