/*
 * Checks the --ads switch at two depths: the parser alone, which yields a mode or collects errors
 * and returns null, and a whole headless run whose console output is searched for advert lines.
 */
using Pairfall.Engine.Diagnostics;

namespace Pairfall.Desktop.Tests;

public class AdsOptionTests
{
    /// <summary>
    /// Without arguments the mode is House, and letter case does not matter: "OFF" gives Off.
    /// </summary>
    [Theory]
    [InlineData(new string[0], AdsMode.House)]
    [InlineData(new[] { "--ads", "house" }, AdsMode.House)]
    [InlineData(new[] { "--ads", "off" }, AdsMode.Off)]
    [InlineData(new[] { "--ads", "OFF" }, AdsMode.Off)]
    public void The_ads_switch_is_read(string[] args, AdsMode expected)
    {
        var errors = new List<string>();
        var options = GameOptionsParser.Read(GameOptionsParser.CreateCommand().Parse(args), errors);

        Assert.Empty(errors);
        Assert.Equal(expected, options!.Ads);
    }

    [Fact]
    public void An_unknown_ads_mode_is_refused_with_the_modes_named()
    {
        var errors = new List<string>();
        var options = GameOptionsParser.Read(GameOptionsParser.CreateCommand().Parse(["--ads", "sometimes"]), errors);

        Assert.Null(options);
        Assert.Contains(errors, e => e.Contains("--ads 'sometimes'", StringComparison.Ordinal) && e.Contains("'off' or 'house'", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("house", true)]
    [InlineData("off", false)]
    public void A_headless_bot_run_prints_one_line_per_advert_shown_and_still_clears_its_levels(string mode, bool adverts)
    {
        using var temp = new TempFolder();
        var output = Console.Out;
        // The console writer and this flag are process-wide; finally puts both back even when the
        // run throws, or later tests would inherit them.
        bool toConsole = Log.ToConsole;
        var printed = new StringWriter();
        int status;
        try
        {
            Console.SetOut(printed);
            status = GameCommand.Run(["--headless", "--autoplay", "--levels", "2", "--seed", "7", "--ads", mode, "--data-dir", temp.Path]);
        }
        finally
        {
            Console.SetOut(output);
            Log.ToConsole = toConsole;
        }
        string text = printed.ToString();
        // The captured output doubles as the failure message, since nothing reached the real
        // console during the run.
        Assert.True(status == 0, text);
        Assert.Contains("autoplay: 2 levels, 2 cleared", text);
        // Trim removes the carriage return that a Windows line end leaves after splitting on '\n'.
        var adLines = text.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("ad: ", StringComparison.Ordinal)).ToList();
        // The second level ends past the first 30 seconds: its clear brings the interstitial of the clear.
        Assert.Equal(adverts ? ["ad: interstitial CompleteLevel closed"] : [], adLines);
    }
}
