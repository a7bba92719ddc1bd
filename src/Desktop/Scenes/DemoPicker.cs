using System.Numerics;
using Pairfall.Engine.Input;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;

namespace Pairfall.Desktop.Scenes;

/// <summary>
/// Picks as the game does: a 20-unit ray from the camera through the pointer against the pickable layer.
/// The object under the pointer gets the outline (its width tweened to 6 pixels); a click lifts it above the
/// heap and a second click lets it fall. Before anyone touches the window, the object nearest the middle is
/// lifted once the heap has landed, so a screenshot shows the look.
/// </summary>
public sealed class DemoPicker : Component
{
    private const float FullOutline = 6f;
    private const float OutlineSeconds = 0.1f;
    private const float PickDistance = 20f;
    private const float LiftHeight = 4f;

    private SceneObject? _hovered;
    private SceneObject? _lifted;
    private bool _touched;

    public Camera? Camera { get; set; }

    public IReadOnlyList<SceneObject> Objects { get; set; } = [];

    protected override void Update()
    {
        if (Camera is null) return;
        var input = Scene.Input;
        for (int i = 0; i < input.Count; i++)
        {
            if (input.IsTaken(i)) continue;
            var e = input[i];
            Hover(Pick(e.Position));
            if (e.Kind != PointerEventKind.Down) continue;
            _touched = true;
            Lift(_hovered);
        }
        if (!_touched && _lifted is null && Scene.Clock.Time > 2.5) Lift(Pick(new Vector2(Camera.PixelWidth / 2f, Camera.PixelHeight / 2f)));
    }

    private SceneObject? Pick(Vector2 screen)
    {
        var ray = Camera!.ScreenPointToRay(screen);
        var physics = Scene.GetSystem<PhysicsWorld>();
        return physics.Raycast(ray.Origin, ray.Direction, PickDistance, Layers.MaskOf(Layers.Dragable), out var hit) ? hit.GameObject : null;
    }

    private void Hover(SceneObject? obj)
    {
        if (obj == _hovered) return;
        if (_hovered is not null && _hovered != _lifted) SetOutline(_hovered, 0f);
        _hovered = obj;
        if (obj is not null) SetOutline(obj, FullOutline);
    }

    private void Lift(SceneObject? obj)
    {
        if (_lifted is not null)
        {
            var dropped = _lifted;
            dropped.GetComponent<Rigidbody>()!.IsKinematic = false;
            if (dropped != _hovered) SetOutline(dropped, 0f);
        }
        _lifted = obj == _lifted ? null : obj;
        if (_lifted is null) return;
        var body = _lifted.GetComponent<Rigidbody>()!;
        body.IsKinematic = true;
        _lifted.Transform.KillTweens();
        _lifted.Transform.TweenMoveY(LiftHeight, 0.2f);
        SetOutline(_lifted, FullOutline);
    }

    private static void SetOutline(SceneObject obj, float width)
    {
        var renderer = obj.GetComponent<MeshRenderer>()!;
        Tween.KillTweensOf(renderer);
        Tween.To(renderer, static r => r.OutlineWidth, static (r, w) => r.OutlineWidth = w, width, OutlineSeconds);
    }
}
