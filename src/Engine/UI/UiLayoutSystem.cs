using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.UI;

/// <summary>
/// At the end of every frame: fits the canvases to the screen and lays out the lists, deepest first so a
/// list that grows to fit its children is measured before the list that holds it.
/// </summary>
public sealed class UiLayoutSystem : ISceneSystem
{
    private readonly List<LayoutGroup> _ordered = [];

    public FramePhase Phase => FramePhase.Late;

    public int Order => 0;

    public void Run(Scene scene)
    {
        var ui = scene.FindSystem<UiSystem>();
        if (ui is null) return;
        ui.FitCanvases(scene);
        LayoutAll(ui);
    }

    /// <summary>Runs every enabled list once, deepest first.</summary>
    public void LayoutAll(UiSystem ui)
    {
        _ordered.Clear();
        var groups = ui.LayoutGroups;
        for (int i = 0; i < groups.Count; i++) _ordered.Add(groups[i]);
        _ordered.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        for (int i = 0; i < _ordered.Count; i++)
            if (_ordered[i].IsActiveAndEnabled) _ordered[i].LayoutNow();
    }
}
