using Pairfall.Engine.Hosting;

namespace Pairfall.Game.Platform;

/// <summary>Continues a platform task on the main thread, at the start of a frame.</summary>
public static class MainThreadTasks
{
    public static void ContinueWithOnMainThread<T>(this Task<T> task, Action<Task<T>> continuation) =>
        task.ContinueWith(t => MainThreadDispatcher.Post(() => continuation(t)), TaskScheduler.Default);

    public static void ContinueWithOnMainThread(this Task task, Action<Task> continuation) =>
        task.ContinueWith(t => MainThreadDispatcher.Post(() => continuation(t)), TaskScheduler.Default);
}
