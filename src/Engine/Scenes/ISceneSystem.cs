namespace Pairfall.Engine.Scenes;

/// <summary>A per-scene service stepped by the scene at a fixed phase of every frame.</summary>
public interface ISceneSystem
{
    FramePhase Phase { get; }

    /// <summary>Lower runs first within a phase.</summary>
    int Order { get; }

    void Run(Scene scene);
}
