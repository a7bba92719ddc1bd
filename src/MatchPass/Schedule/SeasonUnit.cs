namespace Pairfall.MatchPass.Schedule;

/// <summary>The names of the units a season cycle is counted in.</summary>
public static class SeasonUnit
{
    public const string Month = "month";
    public const string Day = "day";
}
