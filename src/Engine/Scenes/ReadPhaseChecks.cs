using Pairfall.Engine.Diagnostics;

namespace Pairfall.Engine.Scenes;

/// <summary>
/// What a debug build does when something moves a transform, or reads a stale world matrix, in the read phase.
/// Strict (tests and CI: <c>PAIRFALL_STRICT_READ_PHASE=1</c>, or set in code) throws and names the transform;
/// otherwise the fault is logged once per message and the frame goes on as a release build's does, so a
/// player who runs a debug build is never stopped by a check meant for developers.
/// </summary>
public static class ReadPhaseChecks
{
    public const string StrictVariable = "PAIRFALL_STRICT_READ_PHASE";

    private static readonly HashSet<string> Said = [];

    public static bool Strict { get; set; } = Environment.GetEnvironmentVariable(StrictVariable) == "1";

    /// <summary>Throws when strict; else logs the fault once.</summary>
    internal static void Fault(string message)
    {
        if (Strict) throw new InvalidOperationException(message);
        lock (Said)
        {
            if (!Said.Add(message)) return;
        }
        Log.Error($"Read phase: {message}");
    }
}
