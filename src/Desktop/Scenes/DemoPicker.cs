using System.Numerics;
using Pairfall.Engine.Input;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Desktop.Scenes;

/// <summary>
/// Outlines the object under the pointer and lifts the one clicked, picked with the camera's pointer ray
/// against each object's bounding sphere. Before the player touches anything it lifts the object nearest the
/// middle once the heap has landed, so a screenshot shows the lifted look.
/// </summary>
public sealed class DemoPicker : Component
{
    private const float FullOutline = 6f;
    private const float OutlinePerSecond = 60f;

    private DemoFaller? _hovered;
    private DemoFaller? _lifted;
    private bool _touched;

    public Camera? Camera { get; set; }

    public IReadOnlyList<DemoFaller> Fallers { get; set; } = [];

    protected override void Update()
    {
        if (Camera is null) return;
        var input = Scene.Input;
        for (int i = 0; i < input.Count; i++)
        {
            if (input.IsTaken(i)) continue;
            var e = input[i];
            _touched = true;
            _hovered = Pick(e.Position);
            if (e.Kind == PointerEventKind.Down) Lift(_hovered);
        }
        if (!_touched && _lifted is null && Scene.Clock.Time > 2.2 && Fallers.Count > 0) Lift(NearestToMiddle());

        float step = OutlinePerSecond * Scene.Clock.UnscaledDeltaTime;
        foreach (var faller in Fallers)
        {
            var renderer = faller.GameObject.GetComponent<MeshRenderer>()!;
            float target = faller == _hovered || faller == _lifted ? FullOutline : 0f;
            renderer.OutlineWidth = MoveTowards(renderer.OutlineWidth, target, step);
        }
    }

    private void Lift(DemoFaller? faller)
    {
        if (_lifted is not null) _lifted.Lift = 0f;
        _lifted = faller == _lifted ? null : faller;
        if (_lifted is not null) _lifted.Lift = 2.5f;
    }

    private DemoFaller? Pick(Vector2 screen)
    {
        var ray = Camera!.ScreenPointToRay(screen);
        DemoFaller? best = null;
        float bestDistance = float.MaxValue;
        foreach (var faller in Fallers)
        {
            var toCentre = faller.Transform.Position - ray.Origin;
            float along = Vector3.Dot(toCentre, ray.Direction);
            float r = faller.Radius * 0.8f;
            float miss = toCentre.LengthSquared() - along * along;
            if (along < 0f || miss > r * r) continue;
            float hit = along - MathF.Sqrt(r * r - miss);
            if (hit < bestDistance)
            {
                bestDistance = hit;
                best = faller;
            }
        }
        return best;
    }

    private DemoFaller NearestToMiddle()
    {
        var middle = Camera!.ScreenPointToRay(new Vector2(Camera.PixelWidth / 2f, Camera.PixelHeight / 2f));
        return Pick(new Vector2(Camera.PixelWidth / 2f, Camera.PixelHeight / 2f))
            ?? Fallers.MinBy(f => Vector3.Cross(f.Transform.Position - middle.Origin, middle.Direction).LengthSquared())!;
    }

    private static float MoveTowards(float current, float target, float step) =>
        MathF.Abs(target - current) <= step ? target : current + MathF.Sign(target - current) * step;
}
