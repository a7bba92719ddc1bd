/*
 * Holds up to two texts for a key, one fetched and one registered, and parses them only when a
 * typed property is read. Each typed property passes its parser to View, which tries the fetched
 * text, then the default, then a fixed empty value. Nothing is cached, so every read of an unfit
 * fetched text warns again.
 */
using System.Globalization;
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Game.Platform;

/// <summary>
/// One key's active value, viewable as text, boolean, whole or decimal number. A fetched value that cannot be
/// read as the asked kind gives the registered default instead, with one warning.
/// </summary>
public sealed class RemoteConfigValue
{
    private const int LoggedValueLength = 120;

    private readonly string? _remote;
    private readonly string? _default;

    public RemoteConfigValue(string key, string? remote, string? defaultValue)
    {
        Key = key;
        _remote = remote;
        _default = defaultValue;
    }

    public string Key { get; }

    /// <summary>
    /// Depends on presence, not readability: a fetched "abc" reports Remote even while LongValue
    /// gives the default.
    /// </summary>
    public RemoteConfigValueSource Source =>
        _remote is not null ? RemoteConfigValueSource.Remote
        : _default is not null ? RemoteConfigValueSource.Default
        : RemoteConfigValueSource.Static;

    public string StringValue => _remote ?? _default ?? "";

    public bool BooleanValue => View(TryBoolean, "a boolean", false);

    public long LongValue => View(TryLong, "a whole number", 0L);

    public double DoubleValue => View(TryDouble, "a number", 0d);

    private delegate bool Reader<T>(string text, out T value);

    private T View<T>(Reader<T> read, string kind, T empty)
    {
        if (_remote is not null)
        {
            if (read(_remote, out T value)) return value;
            Log.Warning($"Remote config: \"{Key}\" = \"{Shorten(_remote)}\" is not {kind}; its default {_default ?? "(none)"} stays");
        }
        // An unreadable default gives the empty value without a warning.
        return _default is not null && read(_default, out T fallback) ? fallback : empty;
    }

    internal static bool TryBoolean(string text, out bool value)
    {
        switch (text.Trim().ToLowerInvariant())
        {
            case "true" or "1" or "yes" or "on" or "t" or "y":
                value = true;
                return true;
            // Blank text is a readable false, so a fetched "" overrides a default of "true".
            case "false" or "0" or "no" or "off" or "f" or "n" or "":
                value = false;
                return true;
            default:
                value = false;
                return false;
        }
    }

    internal static bool TryLong(string text, out long value)
    {
        if (long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value)) return true;
        // A whole number written as a decimal ("100.0", "1e2") is still a whole number.
        if (TryDouble(text, out double d) && Math.Floor(d) == d && d >= long.MinValue && d < long.MaxValue)
        {
            // The upper bound is strict because long.MaxValue becomes 2^63 as a double, one more
            // than a long holds.
            value = (long)d;
            return true;
        }
        value = 0;
        return false;
    }

    /// <summary>
    /// The finite check rejects "NaN" and "Infinity", which parse successfully.
    /// </summary>
    internal static bool TryDouble(string text, out double value) =>
        double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && double.IsFinite(value);

    internal static string Shorten(string text) =>
        text.Length <= LoggedValueLength ? text : string.Concat(text.AsSpan(0, LoggedValueLength), "...");
}
