using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Game.RemoteConfig;

/// <summary>
/// Converts store prices to US dollars for revenue reports, with the table of units per dollar from the
/// remote configuration (the built-in table until then). No game rule reads it.
/// </summary>
public static class CurrencyHelper
{
    private static Dictionary<string, double> _rates = Parse(CurrencyRateTable.DefaultJson, out _) ?? [];

    public static int Count => _rates.Count;

    /// <summary>Replaces the table; a text that is not a table of positive numbers leaves the current one, with an error line.</summary>
    public static void UpdateCurrencyList(string json)
    {
        var rates = Parse(json, out string error);
        if (rates is null)
        {
            Log.Error($"CurrencyHelper: the currency table is unusable ({error}); the previous table stays");
            return;
        }
        _rates = rates;
    }

    public static bool TryGetRate(string currencyCode, out double unitsPerDollar) =>
        _rates.TryGetValue(currencyCode.ToUpperInvariant(), out unitsPerDollar);

    /// <summary>The price in US dollars, or null for a currency not in the table.</summary>
    public static double? ToUsd(double amount, string currencyCode) =>
        TryGetRate(currencyCode, out double rate) ? amount / rate : null;

    /// <summary>A table of currency code to units per dollar; null with the reason unless every rate is a positive number.</summary>
    internal static Dictionary<string, double>? Parse(string? json, out string error)
    {
        if (!RemoteJson.TryParseObject(json, out var root, out error)) return null;
        var rates = new Dictionary<string, double>(StringComparer.Ordinal);
        foreach (var (code, value) in root)
        {
            if (value is not JsonValue v || v.GetValueKind() != JsonValueKind.Number
                || !double.TryParse(v.ToJsonString(), NumberStyles.Float, CultureInfo.InvariantCulture, out double rate)
                || !double.IsFinite(rate) || rate <= 0)
            {
                error = $"the rate of \"{code}\" is not a positive number";
                return null;
            }
            rates[code.ToUpperInvariant()] = rate;
        }
        if (rates.Count == 0)
        {
            error = "the table is empty";
            return null;
        }
        return rates;
    }

    /// <summary>Back to the built-in table (tests).</summary>
    internal static void Reset() => _rates = Parse(CurrencyRateTable.DefaultJson, out _) ?? [];
}
