namespace Pairfall.Engine.Hosting;

/// <summary>
/// Sees each frame's time step and input just before the update takes them, and the app's trips to the
/// background: a session recorder writes them down, a replay puts recorded ones in their place.
/// </summary>
public interface IFrameTap
{
    /// <summary>Called on the update's thread, once a frame, before the scene reads its input.</summary>
    void BeforeUpdate(EngineLoop loop, ref float realDeltaSeconds);

    /// <summary>The app went to the background (true) or came back (false), between frames.</summary>
    void BackgroundChanged(bool background);
}
