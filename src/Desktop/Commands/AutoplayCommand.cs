/*
 * Turns the arguments of a headless bot run into one HeadlessAutoplay.Run call and returns its
 * exit code. Run reads the arguments as name and value pairs, skipping the two mode switches, and
 * the Try helpers parse numbers in the invariant culture. The first bad argument prints the usage
 * to the error writer and returns 2 before any level is played.
 */
using System.Globalization;
using Pairfall.Game.App.Autoplay;

namespace Pairfall.Desktop.Commands;

/// <summary><c>--headless --autoplay --levels N [--data-dir DIR] [--seed S] [--level L]</c>.</summary>
public static class AutoplayCommand
{
    public const string Usage = "usage: --headless --autoplay --levels N [--data-dir DIR] [--seed S] [--level L]";

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        int levels = 1;
        int? seed = null, level = null;
        string? dataDir = null;
        for (int i = 0; i < args.Length; i++)
        {
            string name = args[i];
            if (name is "--headless" or "--autoplay") continue;
            if (i + 1 >= args.Length)
            {
                errors.WriteLine($"{name} needs a value");
                errors.WriteLine(Usage);
                return 2;
            }
            // Consumes the value, so the loop's own increment lands on the next option name.
            string value = args[++i];
            // --levels starts at 1 and --level at 0, while --seed may be negative; a repeated
            // option keeps its last value.
            bool ok = name switch
            {
                "--levels" => TryCount(value, out levels),
                "--seed" => TryInt(value, out seed),
                "--level" => TryInt(value, out level) && level >= 0,
                "--data-dir" => (dataDir = value) is not null,
                _ => false,
            };
            if (!ok)
            {
                errors.WriteLine($"bad option {name} {value}");
                errors.WriteLine(Usage);
                return 2;
            }
        }
        return HeadlessAutoplay.Run(levels, dataDir, seed, level, output, errors);
    }

    private static bool TryCount(string text, out int value) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out value) && value > 0;

    private static bool TryInt(string text, out int? value)
    {
        bool ok = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v);
        value = ok ? v : null;
        return ok;
    }
}
