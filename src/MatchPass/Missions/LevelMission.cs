using System.Text.RegularExpressions;

namespace Pairfall.MatchPass.Missions;

/// <summary>Clear a number of levels: "L,count".</summary>
public sealed partial class LevelMission : Mission
{
    public const string Pattern = "^[a-zA-Z0-9]{1,20}[,][0-9]{1,20}$";

    public LevelMission(string text)
    {
        string[] fields = (text ?? "").Split(',');
        _missionType = GetMissionType(fields[0]);
        // A count that does not read is left at 0; the parser refuses such a code before it gets here.
        _targetValue = fields.Length > 1 && TryParseCount(fields[1], out int target) ? target : 0;
    }

    /// <summary>The code has the level form and a count that fits.</summary>
    public static bool Matches(string text) =>
        text is not null && CodeForm().IsMatch(text) && TryParseCount(text.Split(',')[1], out _);

    public override bool IsValidData(string text) => Matches(text);

    public override bool IsValid() => _missionType != MissionType.None;

    [GeneratedRegex(Pattern)]
    private static partial Regex CodeForm();
}
