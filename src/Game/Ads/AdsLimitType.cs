/*
 * Picks the rule AdsLimiter checks: two read clocks, Level compares level numbers.
 */
namespace Pairfall.Game.Ads;

public enum AdsLimitType
{
    AdBreak = 0,
    Normal = 1,
    Level = 2,
}
