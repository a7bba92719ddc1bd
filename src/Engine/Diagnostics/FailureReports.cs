namespace Pairfall.Engine.Diagnostics;

/// <summary>
/// Where failures go besides the log: the ones the engine caught and carried on from (a routine, a delayed
/// call, a tween, a UI listener) and the fatal ones a host stops for. The program installs one handler (the
/// crash reporter); without it only the log hears of them. A handler that fails is ignored: reporting a
/// failure must never add one.
/// </summary>
public static class FailureReports
{
    /// <summary>Hears the exception, where it was caught, and whether the game stops for it.</summary>
    public static Action<Exception, string, bool>? Handler { get; set; }

    /// <summary>A failure the engine caught; the game goes on.</summary>
    public static void Caught(Exception exception, string where) => Tell(exception, where, fatal: false);

    /// <summary>A failure the game stops for.</summary>
    public static void Fatal(Exception exception, string where) => Tell(exception, where, fatal: true);

    private static void Tell(Exception exception, string where, bool fatal)
    {
        try
        {
            Handler?.Invoke(exception, where, fatal);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"Failure report not written: {e.Message}");
        }
    }
}
