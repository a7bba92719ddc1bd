/*
 * Checks the order of a component's lifecycle calls by letting a recording component note each one
 * while its object is created, switched off and on, and destroyed.
 */
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Tests;

public class SceneLifecycleTests
{
    private sealed class Recorder : Component
    {
        public List<string> Calls { get; } = [];

        protected internal override void Awake() => Calls.Add("Awake");
        protected internal override void OnEnable() => Calls.Add("OnEnable");
        protected internal override void Start() => Calls.Add("Start");
        protected internal override void Update() => Calls.Add("Update");
        protected internal override void LateUpdate() => Calls.Add("LateUpdate");
        protected internal override void OnDisable() => Calls.Add("OnDisable");
        protected internal override void OnDestroy() => Calls.Add("OnDestroy");
    }

    [Fact]
    public void A_component_goes_through_its_lifecycle_in_order()
    {
        using var host = new HeadlessHost();
        var obj = new SceneObject("thing");
        var recorder = obj.AddComponent<Recorder>();
        host.RunFrames(1);
        obj.SetActive(false);
        obj.SetActive(true);
        obj.Destroy();
        host.RunFrames(1);

        // Start appears once, since enabling again repeats only OnEnable. Destroy does not act at
        // once: the object still gets Update and LateUpdate in the last frame, and only then
        // OnDisable and OnDestroy.
        Assert.Equal(
            ["Awake", "OnEnable", "Start", "Update", "LateUpdate", "OnDisable", "OnEnable", "Update", "LateUpdate", "OnDisable", "OnDestroy"],
            recorder.Calls);
    }
}
