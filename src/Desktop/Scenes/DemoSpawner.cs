using System.Numerics;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Desktop.Scenes;

/// <summary>Lets the heap go after a short wait: one object, then five a frame, each over its own spot.</summary>
public sealed class DemoSpawner : Component
{
    private const float StartDelay = 0.3f;
    private const int PerFrame = 5;

    private readonly Random _random = new(99);
    private int _next;

    public DemoWalls? Walls { get; set; }

    public IReadOnlyList<SceneObject> Objects { get; set; } = [];

    /// <summary>True once every object is in play.</summary>
    public bool Done => _next >= Objects.Count;

    protected override void Update()
    {
        if (Scene.Clock.Time < StartDelay || Done || Walls is null) return;
        int count = _next == 0 ? 1 : PerFrame;
        var half = Walls.InnerHalfSize - new Vector2(0.9f);
        for (int i = 0; i < count && !Done; i++, _next++)
        {
            var obj = Objects[_next];
            obj.Transform.Position = new Vector3(
                (_random.NextSingle() * 2 - 1) * half.X,
                1.5f + _next * 0.02f + _random.NextSingle() * 2f,
                (_random.NextSingle() * 2 - 1) * half.Y);
            obj.SetActive(true);
            obj.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, -3f, 0f);
        }
    }
}
