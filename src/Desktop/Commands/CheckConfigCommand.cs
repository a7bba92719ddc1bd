using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Platform;
using Pairfall.Game.RemoteConfig;

namespace Pairfall.Desktop.Commands;

/// <summary>
/// The designers' configuration check: reads a remote configuration as the game would and prints one line
/// per key with the value written, the value in force and why.
/// <code>check-config FILE|URL</code>
/// Exit code 0 when every value is read as written, 1 when any was refused or clamped, unknown, or the
/// configuration could not be read at all, 2 for a usage error.
/// </summary>
public static class CheckConfigCommand
{
    public const int ExitClean = 0;
    public const int ExitAttention = 1;
    public const int ExitUsage = 2;

    /// <summary>The longest the fetch may take; a download itself gives up sooner.</summary>
    private static readonly TimeSpan FetchLimit = TimeSpan.FromSeconds(10);

    // Long values (the pass definition, the level rules) are cut in the report; the file has them whole.
    private const int ShownLength = 70;

    private const string Usage = "usage: check-config FILE|URL";

    public static int Run(string[] args) => Run(args, Console.Out, Console.Error);

    public static int Run(string[] args, TextWriter output, TextWriter errors)
    {
        if (args.Length == 1 && args[0] is "--help" or "-h")
        {
            output.WriteLine(Usage);
            output.WriteLine("Reads a remote configuration as the game would and prints, per key, the value read, the value in force and why.");
            output.WriteLine("Exit code 1 when anything was refused, clamped or unknown; 0 when every value is read as written.");
            return ExitClean;
        }
        if (args.Length != 1 || args[0].StartsWith("--", StringComparison.Ordinal))
        {
            errors.WriteLine(args.Length == 0 ? "check-config: give a file or an http(s) address" : $"check-config: unexpected '{string.Join(" ", args)}'");
            errors.WriteLine(Usage);
            return ExitUsage;
        }
        var source = RemoteConfigSource.FromOption(args[0]);
        if (source.Kind == RemoteConfigSourceKind.File && !File.Exists(source.Location))
        {
            errors.WriteLine($"check-config: no such file: {source.Location}");
            return ExitUsage;
        }

        bool logWasEnabled = Log.Enabled;
        Log.Enabled = false;
        try
        {
            var client = new LocalRemoteConfigClient(source);
            if (Fetch(client, errors) is string failure)
            {
                errors.WriteLine($"check-config: {failure}");
                return ExitAttention;
            }
            var checks = RemoteConfigCheck.Run(client, client.FetchedKeys);
            foreach (var check in checks) output.WriteLine(Line(check));
            int attention = checks.Count(c => c.NeedsAttention);
            output.WriteLine(attention == 0
                ? $"check-config: {source.Location}: every value is read as written"
                : $"check-config: {source.Location}: {attention} key(s) refused, clamped or unknown");
            return attention == 0 ? ExitClean : ExitAttention;
        }
        finally
        {
            Log.Enabled = logWasEnabled;
        }
    }

    /// <summary>Fetches as the game does; null when the values are active, else why not.</summary>
    private static string? Fetch(LocalRemoteConfigClient client, TextWriter errors)
    {
        string? problem = null;
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Error) problem ??= message;
        }
        Log.AddListener(Listen);
        try
        {
            client.SetDefaultsAsync(RemoteConfigDefaults.All).Wait();
            var fetch = client.FetchAndActivateAsync();
            if (!fetch.Wait(FetchLimit)) return $"no answer from {client.Source.Location} within {FetchLimit.TotalSeconds:0} s";
            return fetch.Result ? null : problem ?? $"nothing could be read from {client.Source.Location}";
        }
        catch (AggregateException e)
        {
            return e.GetBaseException().Message;
        }
        finally
        {
            Log.RemoveListener(Listen);
        }
    }

    /// <summary>KEY: read VALUE; in force VALUE; WHY.</summary>
    public static string Line(RemoteKeyCheck check) =>
        $"{check.Key}: read {Shown(check.Read)}; in force {Shown(check.InForce)}; {check.Why}";

    private static string Shown(string? value)
    {
        if (value is null) return "(absent)";
        string flat = string.Concat(value.Select(c => char.IsControl(c) ? ' ' : c));
        return flat.Length <= ShownLength ? $"\"{flat}\"" : $"\"{flat[..ShownLength]}...\" ({value.Length} characters)";
    }
}
