/*
 * Gives analytics event and parameter keys a single spelling, as plain string constants with no
 * logic of their own.
 */
namespace Pairfall.Game.Platform;

/// <summary>The analytics service's published names for its standard events and parameters.</summary>
public static class AnalyticsStandardNames
{
    /// <summary>
    /// A constant is copied into its callers at compile time, so another assembly keeps the old
    /// text until it is rebuilt.
    /// </summary>
    public const string EventLogin = "login";
    public const string EventLevelStart = "level_start";
    public const string EventLevelEnd = "level_end";
    public const string EventSpendVirtualCurrency = "spend_virtual_currency";
    public const string EventEarnVirtualCurrency = "earn_virtual_currency";

    public const string ParameterLevel = "level";
    public const string ParameterSuccess = "success";
    public const string ParameterValue = "value";
    public const string ParameterCurrency = "currency";
    public const string ParameterPrice = "price";
    public const string ParameterItemName = "item_name";
    public const string ParameterVirtualCurrencyName = "virtual_currency_name";
}
