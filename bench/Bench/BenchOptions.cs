/*
 * Splits the arguments after the benchmark's name into a table of texts, with no check on whether
 * a name is known. A benchmark's Run then asks for each option by name, and only there is the text
 * converted and held against its minimum. A bad shape comes back as false with a message, a bad
 * value as a BenchUsageException.
 */
using System.Globalization;

namespace Pairfall.Bench;

/// <summary>The <c>--name value</c> options of a benchmark run; a benchmark reads the ones it knows.</summary>
public sealed class BenchOptions
{
    private readonly Dictionary<string, string> _values = new(StringComparer.Ordinal);

    public static bool TryParse(ReadOnlySpan<string> args, out BenchOptions options, out string? error)
    {
        options = new BenchOptions();
        error = null;
        for (int i = 0; i < args.Length; i++)
        {
            if (!args[i].StartsWith("--", StringComparison.Ordinal) || args[i].Length < 3)
            {
                error = $"Expected an option like --count, got '{args[i]}'.";
                return false;
            }
            string name = args[i][2..];
            // A name followed by another option, or by nothing, becomes the text "true". A single
            // dash still counts as a value, so "--seed -5" stores "-5". A repeated name keeps its
            // last value.
            if (i + 1 >= args.Length || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                options._values[name] = "true";
                continue;
            }
            options._values[name] = args[++i];
        }
        return true;
    }

    public int GetInt(string name, int fallback, int min = int.MinValue)
    {
        if (!_values.TryGetValue(name, out var text)) return fallback;
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) || value < min)
            throw new BenchUsageException($"--{name} wants a whole number of at least {min}, got '{text}'.");
        return value;
    }

    public string GetString(string name, string fallback) => _values.TryGetValue(name, out var text) ? text : fallback;

    public double GetDouble(string name, double fallback, double min = double.MinValue)
    {
        if (!_values.TryGetValue(name, out var text)) return fallback;
        // Written as !(value >= min) so that NaN, which fails every comparison, is refused too.
        if (!double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) || !(value >= min))
            throw new BenchUsageException($"--{name} wants a number of at least {min}, got '{text}'.");
        return value;
    }
}
