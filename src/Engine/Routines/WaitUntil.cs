namespace Pairfall.Engine.Routines;

/// <summary>Yielded from a routine: resume in the first frame the condition holds (at once if it holds now).</summary>
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}
