namespace Pairfall.Desktop.Tests;

/// <summary>Tests that listen to the process-wide log run alone, so no other test's lines reach them.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class LogCollection
{
    public const string Name = "log listeners";
}
