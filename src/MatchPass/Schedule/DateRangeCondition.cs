using Pairfall.Engine.Diagnostics;

namespace Pairfall.MatchPass.Schedule;

/// <summary>
/// The season cycle: seasons of <c>_value</c> units begin at start + k × (<c>_value</c> + <c>_delay</c>), the unit
/// being a calendar month or a day. The end date of the running season (or of the last finished one, in a
/// break) is fixed when the condition is built.
/// </summary>
public sealed class DateRangeCondition : Condition
{
    public readonly string pattern = SeasonDates.StartDatePattern;

    private readonly string _type;
    private readonly int _value;
    private readonly int _delay;
    private DateTime _startDate;
    private DateTime _endDate;
    private bool _isValidDate;

    public DateRangeCondition(string startDate, string type, int value, int delay)
        : base(ConditionType.DateRangeCondition, startDate)
    {
        _type = type ?? "";
        _value = value;
        _delay = delay;
        if (!CycleIsUsable)
            Log.Error($"Mission Pass season cycle of {_value} {_type} with a break of {_delay} cannot run; the season stays closed.");
        _isValidDate = SeasonDates.TryParseStartDate(_conditionData, out _startDate);
        if (_isValidDate) _endDate = ComputeEndDate(SeasonDates.LocalNow());
    }

    /// <summary>A cycle needs a season of at least one unit and no negative break.</summary>
    private bool CycleIsUsable => _value > 0 && _delay >= 0;

    public bool IsValidDate() => _isValidDate;

    public override bool IsCorrect()
    {
        if (!_isValidDate)
        {
            _isValidDate = SeasonDates.TryParseStartDate(_conditionData, out _startDate);
            if (!_isValidDate)
            {
                Log.Warning("Parse date fail");
                return false;
            }
        }
        DateTime now = SeasonDates.LocalNow();
        if (now < _startDate) return false;
        if (_type is not (SeasonUnit.Month or SeasonUnit.Day) || !CycleIsUsable) return false;
        long elapsed = Elapsed(now);
        return elapsed % ((long)_value + _delay) < _value;
    }

    public bool IsInDateRange() => IsCorrect();

    public bool IsPreStartDate() => SeasonDates.LocalNow() < _startDate;

    public bool IsAfterEndDate() => SeasonDates.LocalNow() > _endDate;

    public TimeSpan GetTimeLeft() => _endDate - SeasonDates.LocalNow();

    /// <summary>The end date as stored with the progress and compared to find a new season.</summary>
    public string GetEndDateString() => SeasonDates.FormatEndDate(_endDate);

    public DateTime GetStartDate() => _startDate;

    public DateTime GetEndDate() => _endDate;

    /// <summary>Whole units from the start date to <paramref name="now"/>: calendar months (days ignored) or whole days.</summary>
    private long Elapsed(DateTime now)
    {
        if (_type == SeasonUnit.Month)
            return Math.Abs((now.Year - _startDate.Year) * 12L + now.Month - _startDate.Month);
        return (long)(now - _startDate).TotalDays;
    }

    private DateTime ComputeEndDate(DateTime now)
    {
        if (!CycleIsUsable) return _startDate;
        long elapsed = Elapsed(now);
        long n = _value;
        if (n < elapsed)
        {
            // Step season by season: stop in the break after a season, or at the season that reaches now.
            long period = (long)_value + _delay;
            long skip = Math.Max(0, (elapsed - n) / period - 1);
            n += skip * period;
            while (n + _delay <= elapsed)
            {
                n += period;
                if (n >= elapsed) break;
            }
        }
        return AddUnits(_startDate, n);
    }

    private DateTime AddUnits(DateTime date, long units)
    {
        try
        {
            return _type == SeasonUnit.Month ? date.AddMonths((int)Math.Min(units, 120_000)) : date.AddDays(Math.Min(units, 4_000_000));
        }
        catch (ArgumentOutOfRangeException)
        {
            return DateTime.MaxValue;
        }
    }
}
