namespace Pairfall.Engine.Scenes;

/// <summary>Where in a frame a scene system runs; see <see cref="Scene.Step"/> for the whole order.</summary>
public enum FramePhase
{
    /// <summary>After the input frame is set, before any component: the UI routes the pointer here.</summary>
    Input,
    /// <summary>Once per fixed step, after the components' fixed update: the physics step.</summary>
    FixedStep,
    /// <summary>After updates, routines and delayed calls: tweens.</summary>
    Animate,
    /// <summary>After late updates, at the end of the frame: layout, transform sync.</summary>
    Late,
}
