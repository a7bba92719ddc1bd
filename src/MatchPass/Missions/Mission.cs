using System.Globalization;

namespace Pairfall.MatchPass.Missions;

/// <summary>One mission of a check point: a count to reach.</summary>
public class Mission
{
    protected int _targetValue;
    protected int _currentValue;
    protected MissionType _missionType;

    public bool IsComplete() => _currentValue >= _targetValue;

    public virtual void IncreaseValue(int value) => _currentValue = (int)Math.Min(_targetValue, (long)_currentValue + value);

    public int GetTargetValue() => _targetValue;

    public int GetCurrentValue() => _currentValue;

    /// <summary>Sets the count as stored; not clamped.</summary>
    public void SetCurrentValue(int value) => _currentValue = value;

    public int GetRemainingValue() => (int)Math.Clamp((long)_targetValue - _currentValue, int.MinValue, int.MaxValue);

    public MissionType GetMissionType() => _missionType;

    /// <summary>"L" is a level mission, "C" a collect mission, anything else none.</summary>
    public static MissionType GetMissionType(string code) => code switch
    {
        "L" => MissionType.Level,
        "C" => MissionType.Collect,
        _ => MissionType.None,
    };

    /// <summary>The kind named by the text before the first comma of a mission code.</summary>
    public static MissionType GetMissionType2(string text) => GetMissionType(FirstField(text));

    public virtual bool IsValidData(string text) => false;

    public virtual bool IsValid() => false;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "Mission: {0}, Target: {1}", _missionType, _targetValue);

    internal static string FirstField(string text)
    {
        text ??= "";
        int comma = text.IndexOf(',');
        return comma < 0 ? text : text[..comma];
    }

    /// <summary>A count field; false when it is not a whole number that fits.</summary>
    internal static bool TryParseCount(string field, out int value) =>
        int.TryParse(field, NumberStyles.None, CultureInfo.InvariantCulture, out value);
}
