/*
 * Declared in rising severity, because Log compares levels with >=.
 */
namespace Pairfall.Engine.Diagnostics;

public enum LogLevel
{
    Log,
    Warning,
    Error,
}
