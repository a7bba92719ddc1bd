namespace Pairfall.MatchPass.Tests;

/// <summary>Pass definitions for the tests, written the way remote configuration delivers them.</summary>
internal static class Definitions
{
    /// <summary>A definition with the given check point objects in one group.</summary>
    public static string With(string start, string type, int value, int delay, string level, params string[] checkPoints) =>
        $$"""{"startDate":"{{start}}","level_to_unlock":{{level}},"loop":{"type":"{{type}}","value":{{value}},"delay":{{delay}}},"checkpoints":[[{{string.Join(",", checkPoints.Select(c => "{\"checkpoint\":" + c + "}"))}}]]}""";

    /// <summary>A day-cycle season running from 2024-03-01 for 30 days, open from level 1.</summary>
    public static string Running(params string[] checkPoints) => With("2024-03-01", "day", 30, 5, "\"1\"", checkPoints);

    public static string Levels(int count, string free = "[\"C,20\"]", string vip = "[\"C,70\",\"H,1\",\"F,1\"]") =>
        $$"""{"missions":["L,{{count}}"],"free":{{free}},"vip":{{vip}}}""";
}
