/*
 * Checks the three singleton bases: how an instance is found, what happens with two of them, and
 * that nothing carries over once a host is disposed and another one starts. Clock and Manager are
 * components that live in a scene, while Settings is a plain object created on use.
 */
using DIrorudove;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Singletons;

namespace Pairfall.Engine.Tests.Singletons;

public class SingletonTests
{
    private sealed class Clock : MonoSingleton<Clock>
    {
    }

    private sealed class Manager : SingletonMono<Manager>
    {
    }

    private sealed class Settings : Singleton<Settings>
    {
        public int Value { get; set; }
    }

    [Fact]
    public void Scene_singletons_are_found_in_their_scene_and_do_not_leak_into_the_next()
    {
        // Declared outside the using block so that the old instance can still be compared after
        // its host is gone.
        Clock clock;
        Manager manager;
        using (var first = new HeadlessHost())
        {
            var holder = new SceneObject("holder");
            holder.SetActive(false);
            clock = holder.AddComponent<Clock>();
            manager = new SceneObject("manager").AddComponent<Manager>();
            Settings.instance.Value = 5;

            Assert.Same(clock, Clock.Instance);          // inactive objects count
            Assert.Same(manager, Manager.instance);
            Assert.Same(manager, Manager.I);
            Assert.Same(Settings.instance, Settings.I);
        }

        using var second = new HeadlessHost();
        Assert.False(Clock.HasInstance);
        Assert.False(Manager.HasInstance);
        // Asking for a missing scene singleton throws instead of returning null, so code that is
        // unsure should ask HasInstance first.
        Assert.Throws<InvalidOperationException>(() => Clock.Instance);
        // Settings belongs to no scene, yet the 5 written under the first host must be gone under
        // the second.
        Assert.Equal(0, Settings.instance.Value);

        var fresh = new SceneObject("clock").AddComponent<Clock>();
        Assert.Same(fresh, Clock.Instance);
        Assert.NotSame(clock, Clock.Instance);
    }

    [Fact]
    public void The_first_framework_singleton_to_wake_keeps_its_place_until_it_is_destroyed()
    {
        using var host = new HeadlessHost();
        var first = new SceneObject("first").AddComponent<Manager>();
        // The second manager is neither refused nor destroyed. It waits behind the first and takes
        // over when that one goes.
        var second = new SceneObject("second").AddComponent<Manager>();

        Assert.Same(first, Manager.I);
        first.GameObject.Destroy();
        host.RunFrames(1);
        Assert.Same(second, Manager.I);
    }

    [Fact]
    public void A_destroyed_singleton_is_no_longer_returned()
    {
        using var host = new HeadlessHost();
        var first = new SceneObject("first").AddComponent<Clock>();
        Assert.Same(first, Clock.Instance);

        first.GameObject.Destroy();
        // Destruction takes effect while a frame runs, so the check needs this step first.
        host.RunFrames(1);

        Assert.False(Clock.HasInstance);
    }
}
