/*
 * Keeps components' iterator routines in one list and advances them frame by frame. Starting a
 * routine runs its first part at once; the scene's step then resumes it after the updates. Both
 * paths share one runner that logs exceptions, so a failing routine does not stop the others.
 */
using System.Collections;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Routines;

/// <summary>Runs the scene's routines once per frame, after the updates, in the order they were started.</summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> _routines = [];
    private bool _stepping;

    internal RoutineScheduler(Scene scene) => Scene = scene;

    internal Scene Scene { get; }

    /// <summary>
    /// Counts only running routines, as one that finishes during a step stays listed until the step
    /// ends.
    /// </summary>
    public int Count => _routines.Count(r => r.IsRunning);

    public Routine Start(Component owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!owner.GameObject.ActiveInHierarchy)
            throw new InvalidOperationException($"Cannot start a routine on '{owner.GameObject.Name}': the object is inactive.");
        var routine = new Routine(this, owner, body);
        _routines.Add(routine);
        Run(routine);
        return routine;
    }

    public void StopAllOf(Component owner)
    {
        foreach (var r in _routines)
            if (r.Owner == owner) r.Stop();
    }

    public void StopAllOn(SceneObject obj)
    {
        foreach (var r in _routines)
            if (r.Owner.GameObject == obj) r.Stop();
    }

    internal void Step()
    {
        _stepping = true;
        // Fixed before the loop: with 3 routines listed, a fourth started meanwhile has already
        // run its first part and waits for the next frame.
        int count = _routines.Count;
        for (int i = 0; i < count; i++) Run(_routines[i]);
        _stepping = false;
        _routines.RemoveAll(static r => !r.IsRunning);
    }

    private void Run(Routine routine)
    {
        try
        {
            routine.Advance();
        }
        catch (Exception e)
        {
            // A failing routine ends; the frame goes on, as the usual engines do.
            Log.Error($"Routine on '{routine.Owner.GameObject.Name}' failed: {e}");
            FailureReports.Caught(e, $"a routine on '{routine.Owner.GameObject.Name}'");
        }
        // Removing during a step would shift the entries under its index loop, so the step sweeps
        // finished routines afterwards.
        if (!_stepping && !routine.IsRunning) _routines.Remove(routine);
    }
}
