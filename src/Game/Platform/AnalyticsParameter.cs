namespace Pairfall.Game.Platform;

/// <summary>One typed parameter of an analytics event: the service keeps text, decimal and whole numbers apart.</summary>
public readonly record struct AnalyticsParameter
{
    private AnalyticsParameter(string name, object value)
    {
        Name = name;
        Value = value;
    }

    public string Name { get; }

    /// <summary>A string, a double or a long.</summary>
    public object Value { get; }

    public static AnalyticsParameter Text(string name, string value) => new(name, value);

    public static AnalyticsParameter Number(string name, double value) => new(name, value);

    public static AnalyticsParameter Whole(string name, long value) => new(name, value);
}
