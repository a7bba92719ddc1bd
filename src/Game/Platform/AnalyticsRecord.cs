namespace Pairfall.Game.Platform;

/// <summary>
/// One event as the local stand-ins keep it: when, which service, its name, an optional numeric value (the
/// social service's value to sum) and its parameters in the order they were given.
/// </summary>
public sealed record AnalyticsRecord(
    DateTimeOffset Time,
    string Provider,
    string EventName,
    IReadOnlyList<KeyValuePair<string, object>> Parameters,
    double? Value = null)
{
    /// <summary>The parameter of this name, or null.</summary>
    public object? this[string name]
    {
        get
        {
            foreach (var (key, value) in Parameters)
                if (key == name) return value;
            return null;
        }
    }

    public bool Has(string name) => Parameters.Any(p => p.Key == name);
}
