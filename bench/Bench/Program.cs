namespace Pairfall.Bench;

/// <summary>
/// Benchmarks, one sub-command each, every run printing one JSON object on one line:
/// <c>dotnet run -c Release --project bench/Bench -- NAME [--option value ...]</c>.
/// </summary>
public static class Program
{
    // Add a benchmark with one line: its name and the method that runs it.
    private static readonly SortedDictionary<string, Func<BenchOptions, int>> Commands = new(StringComparer.Ordinal)
    {
        ["tweens"] = TweensBenchmark.Run,
        ["physics"] = PhysicsBenchmark.Run,
        ["level"] = LevelBench.Run,
        ["catalogue"] = CatalogueBench.Run,
        ["ui"] = UiBenchmark.Run,
        ["analytics"] = AnalyticsBenchmark.Run,
        ["window"] = WindowBench.Run,
    };

    // What --help prints for a benchmark that describes its options.
    private static readonly Dictionary<string, string> Usages = new(StringComparer.Ordinal)
    {
        ["window"] = WindowBench.Usage,
    };

    public static int Main(string[] args)
    {
        if (args.Length == 0 || !Commands.TryGetValue(args[0], out var command))
        {
            if (args.Length > 0) Console.Error.WriteLine($"Unknown benchmark '{args[0]}'.");
            Console.Error.WriteLine($"usage: Bench <{string.Join('|', Commands.Keys)}> [--option value ...]");
            return 2;
        }
        if (args.Skip(1).Any(a => a is "--help" or "-h"))
        {
            Console.WriteLine(Usages.TryGetValue(args[0], out string? usage) ? usage : $"usage: Bench {args[0]} [--option value ...]");
            return 0;
        }
        if (!BenchOptions.TryParse(args.AsSpan(1), out var options, out string? error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        try
        {
            return command(options);
        }
        catch (BenchUsageException e)
        {
            Console.Error.WriteLine(e.Message);
            return 2;
        }
    }
}
