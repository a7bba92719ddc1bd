using System.Numerics;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Hosting;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Tests.Scenes;

/// <summary>
/// The drawing reads the scene from two threads between an update's end and the next update: every world
/// matrix is brought up to date first, so reading one then never writes it, and a change then is caught.
/// </summary>
public sealed class ReadPhaseTests : IDisposable
{
    private readonly bool _strict = ReadPhaseChecks.Strict;

    // The checks throw here, as in CI; a player's debug build only logs them (see the last test).
    public ReadPhaseTests() => ReadPhaseChecks.Strict = true;

    public void Dispose() => ReadPhaseChecks.Strict = _strict;

    /// <summary>Changes the scene before the update (between frames), then reads it after, as the drawing does.</summary>
    private sealed class ReadingRenderer(Action beforeUpdate, Action<Scene> read) : IRenderer
    {
        public void Render(Scene scene) => read(scene);

        public void Render(Scene scene, Action update)
        {
            beforeUpdate();
            update();
            read(scene);
        }
    }

    private sealed record Fixture(Scene Scene, Transform Parent, Transform Other, Transform Child);

    private static Fixture Build()
    {
        var scene = new Scene("read phase").MakeCurrent();
        var parent = new SceneObject("parent", scene).Transform;
        parent.LocalPosition = new Vector3(10, 0, 0);
        var other = new SceneObject("other", scene).Transform;
        other.LocalPosition = new Vector3(0, 5, 0);
        other.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
        var child = new SceneObject("child", scene).Transform;
        child.SetParent(parent, false);
        child.LocalPosition = new Vector3(1, 0, 0);
        return new Fixture(scene, parent, other, child);
    }

    public static TheoryData<string> Changes => ["moved", "re-parented", "scaled parent", "unchanged"];

    private static Vector3 Change(string change, Fixture f) => change switch
    {
        // Each change, and where the child's origin lands in the world after it.
        "moved" => Do(() => f.Child.LocalPosition = new Vector3(0, 3, 0), new Vector3(10, 3, 0)),
        // Under the other: its quarter turn about z takes the local (1,0,0) to (0,1,0).
        "re-parented" => Do(() => f.Child.SetParent(f.Other, false), new Vector3(0, 6, 0)),
        "scaled parent" => Do(() => f.Parent.LocalScale = new Vector3(4), new Vector3(14, 0, 0)),
        "unchanged" => new Vector3(11, 0, 0),
        _ => throw new ArgumentOutOfRangeException(nameof(change)),
    };

    private static Vector3 Do(Action action, Vector3 result)
    {
        action();
        return result;
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_before_the_update_is_read_right_in_the_read_phase_without_a_write(string change)
    {
        var f = Build();
        using var scene = f.Scene;
        Vector3 expected = default, read = default;
        bool inReadPhase = false, dirtyWhenRead = true;
        var renderer = new ReadingRenderer(() => expected = Change(change, f), scene =>
        {
            inReadPhase = scene.ReadPhase;
            dirtyWhenRead = f.Child.WorldMatrixDirty || f.Parent.WorldMatrixDirty || f.Other.WorldMatrixDirty;
            read = f.Child.LocalToWorld.Translation;
        });
        var loop = new EngineLoop(f.Scene, renderer);

        loop.RunFrame(1 / 60f);

        Assert.True(inReadPhase);
        Assert.False(dirtyWhenRead);
        Assert.Equal(expected.X, read.X, 4);
        Assert.Equal(expected.Y, read.Y, 4);
        Assert.Equal(expected.Z, read.Z, 4);
        // Once the frame is over the game may change the scene again.
        Assert.False(f.Scene.ReadPhase);
        f.Child.LocalPosition = Vector3.Zero;
        Assert.True(f.Child.WorldMatrixDirty);
    }

    [Fact]
    public void Transforms_moved_in_the_update_are_up_to_date_when_it_ends()
    {
        var f = Build();
        using var scene = f.Scene;
        f.Child.GameObject.AddComponent(new Mover(f.Child));
        bool dirtyWhenRead = true;
        var loop = new EngineLoop(f.Scene, new ReadingRenderer(() => { }, _ => dirtyWhenRead = f.Child.WorldMatrixDirty));

        loop.RunFrame(1 / 60f);
        loop.RunFrame(1 / 60f);

        Assert.False(dirtyWhenRead);
        Assert.Equal(13f, f.Child.Position.X, 4);
    }

    private sealed class Mover(Transform target) : Component
    {
        protected internal override void LateUpdate() => target.LocalPosition += Vector3.UnitX;
    }

    public static TheoryData<string, string> Faults => new()
    {
        { "move", "child" },
        { "read a new object", "late" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void Changing_the_scene_in_the_read_phase_fails_naming_the_transform(string fault, string name)
    {
        var f = Build();
        using var scene = f.Scene;
        Exception? error = null;
        var renderer = new ReadingRenderer(() => { }, read =>
        {
            error = Record.Exception(() =>
            {
                if (fault == "move") f.Child.LocalPosition = Vector3.One;
                else _ = new SceneObject(name, read).Transform.LocalToWorld;
            });
        });

        new EngineLoop(scene, renderer).RunFrame(1 / 60f);

#if DEBUG
        var invalid = Assert.IsType<InvalidOperationException>(error);
        Assert.Contains($"'{name}'", invalid.Message);
#else
        // Release builds do not check; the read still gives the matrix without keeping it.
        Assert.Null(error);
#endif
    }

    [Fact]
    public void Outside_strict_checks_a_read_phase_fault_is_logged_once_and_the_frame_goes_on()
    {
        ReadPhaseChecks.Strict = false;
        var f = Build();
        using var scene = f.Scene;
        var errors = new List<string>();
        void Listen(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors.Add(message);
        }
        Log.AddListener(Listen);
        Exception? error = null;
        var loop = new EngineLoop(scene, new ReadingRenderer(() => { }, _ => error ??= Record.Exception(() => f.Child.LocalPosition += Vector3.UnitX)));
        try
        {
            for (int i = 0; i < 3; i++) loop.RunFrame(1 / 60f);
        }
        finally
        {
            Log.RemoveListener(Listen);
        }
        Assert.Null(error);
#if DEBUG
        Assert.Single(errors, e => e.Contains("'child' was moved in the read phase", StringComparison.Ordinal));
#endif
        // The three moves happened, as in a release build: 10 (parent) + 1 + 3.
        Assert.Equal(14f, f.Child.Position.X, 3);
    }
}
