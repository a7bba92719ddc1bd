using Pairfall.Engine.Scenes;

namespace Pairfall.Desktop.Scenes;

/// <summary>
/// A scene that fails on its first frame, to try the crash reports: on the frame's own thread by default, or
/// where PAIRFALL_CRASH_IN says: "worker" (a thread of its own), "pool" (the thread pool), "routine" (a routine,
/// which the engine catches: the game goes on).
/// </summary>
public static class CrashScene
{
    public const string Name = "crash";
    public const string PlaceVariable = "PAIRFALL_CRASH_IN";
    public const string Message = "The crash test scene fails on purpose";

    public static void Build(Scene scene)
    {
        string place = Environment.GetEnvironmentVariable(PlaceVariable) ?? "frame";
        new SceneObject("CrashTest", scene).AddComponent(new Thrower(place));
    }

    private sealed class Thrower(string place) : Component
    {
        private bool _thrown;

        protected override void Update()
        {
            if (_thrown) return;
            _thrown = true;
            switch (place)
            {
                case "worker":
                    new Thread(() => throw new InvalidOperationException(Message + " (worker thread)")) { Name = "Crash test worker" }.Start();
                    WaitForTheEnd();
                    break;
                case "pool":
                    ThreadPool.QueueUserWorkItem(_ => throw new InvalidOperationException(Message + " (thread pool)"));
                    WaitForTheEnd();
                    break;
                case "routine":
                    StartRoutine(Fail());
                    break;
                default:
                    throw new InvalidOperationException(Message);
            }
        }

        // The other thread's failure ends the process; the frame waits for it rather than racing it to the exit.
        private static void WaitForTheEnd() => Thread.Sleep(TimeSpan.FromSeconds(10));

        private static System.Collections.IEnumerator Fail()
        {
            yield return null;
            throw new InvalidOperationException(Message + " (routine)");
        }
    }
}
