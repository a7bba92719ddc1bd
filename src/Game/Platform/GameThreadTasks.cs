using Pairfall.Engine.Hosting;

namespace Pairfall.Game.Platform;

/// <summary>Continues a platform task on the thread that runs the game's update, at the start of the next one.</summary>
public static class GameThreadTasks
{
    public static void ContinueWithOnGameThread<T>(this Task<T> task, Action<Task<T>> continuation) =>
        task.ContinueWith(t => GameThreadDispatcher.Post(() => continuation(t)), TaskScheduler.Default);

    public static void ContinueWithOnGameThread(this Task task, Action<Task> continuation) =>
        task.ContinueWith(t => GameThreadDispatcher.Post(() => continuation(t)), TaskScheduler.Default);
}
