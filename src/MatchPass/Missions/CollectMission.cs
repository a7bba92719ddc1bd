using System.Globalization;
using System.Text.RegularExpressions;

namespace Pairfall.MatchPass.Missions;

/// <summary>Collect a number of one item: "C,count,item".</summary>
public sealed partial class CollectMission : Mission
{
    public const string Pattern = "^[a-zA-Z0-9]{1,20}[,][0-9]{1,20}[,][a-zA-Z0-9]{1,20}$";

    private readonly string _itemType;

    public CollectMission(string text)
    {
        string[] fields = (text ?? "").Split(',');
        _missionType = GetMissionType(fields[0]);
        _targetValue = fields.Length > 1 && TryParseCount(fields[1], out int target) ? target : 0;
        _itemType = fields.Length > 2 ? fields[2] : "";
    }

    /// <summary>The code has the collect form and a count that fits.</summary>
    public static bool Matches(string text) =>
        text is not null && CodeForm().IsMatch(text) && TryParseCount(text.Split(',')[1], out _);

    public string GetItemType() => _itemType;

    /// <summary>Counts only items of this mission's kind, up to the target.</summary>
    public void IncreaseValue(int value, string itemType)
    {
        if (itemType == _itemType) base.IncreaseValue(value);
    }

    public override bool IsValidData(string text) => Matches(text);

    public override bool IsValid() => _missionType != MissionType.None;

    public override string ToString() =>
        string.Format(CultureInfo.InvariantCulture, "Mission: {0}, Target: {1}, Item type: {2}", _missionType, _targetValue, _itemType);

    [GeneratedRegex(Pattern)]
    private static partial Regex CodeForm();
}
