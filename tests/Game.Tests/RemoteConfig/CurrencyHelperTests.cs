/*
 * Checks the currency table held in CurrencyHelper's static state: lookups by code, conversion to
 * dollars, and the refusal of a table that can't be read. The tests load no table beforehand, so
 * they rely on the 168 built-in rates being in force when they start.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Tests.Support;

namespace Pairfall.Game.Tests.RemoteConfig;

public class CurrencyHelperTests : FreshGameState
{
    [Theory]
    [InlineData("USD", 1)]
    [InlineData("EUR", 0.90685)]
    [InlineData("GBP", 0.762025)]
    [InlineData("JPY", 122.600498)]
    [InlineData("VND", 22845)]
    [InlineData("BTC", 0.000021664111)]
    [InlineData("XAU", 0.000518)]
    [InlineData("eur", 0.90685)]
    public void The_built_in_table_holds_168_rates_with_the_known_rows(string code, double rate)
    {
        Assert.Equal(168, CurrencyHelper.Count);
        Assert.True(CurrencyHelper.TryGetRate(code, out double found));
        Assert.Equal(rate, found);
    }

    [Fact]
    public void Prices_convert_to_dollars_and_an_unknown_currency_gives_nothing()
    {
        // Rates are units per dollar, so the price is divided by its rate: 22845 / 22845 is 1.
        Assert.Equal(1.0, CurrencyHelper.ToUsd(22845, "VND")!.Value, 1e-9);
        Assert.Null(CurrencyHelper.ToUsd(5, "XYZ"));
    }

    [Fact]
    public void An_unusable_table_leaves_the_previous_one_with_one_error()
    {
        using var log = new LogRecorder();
        // One text in place of a number spoils the whole table, so the count stays 168.
        CurrencyHelper.UpdateCurrencyList("{\"USD\": \"one\"}");
        Assert.Single(log.Errors);
        Assert.Equal(168, CurrencyHelper.Count);
    }
}
