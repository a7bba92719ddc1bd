using System.Numerics;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Singletons;
using Pairfall.Game.Level;

namespace Pairfall.Game.Match;

/// <summary>
/// The heap and what the pointer does to it: lifting, selecting, putting down and matching objects, the pair
/// animation, the count of pairs left and the end of the level. It also hosts the spawn routine.
/// </summary>
public sealed partial class GameLogicController : MonoSingleton<GameLogicController>
{
    /// <summary>Height at which a matched pair meets.</summary>
    public const float DRAGABLE_HEIGHT = 2.5f;
    public const float PICK_RAY_LENGTH = 20f;
    public const float PICK_SPHERE_RADIUS = 0.4f;

    private readonly List<DragableObject> dragableObjects = [];
    private readonly List<Collider> _overlapBuffer = new(64);
    private GameManager _gameManager = null!;

    // The walls and the object pool of this scene, found once (the pool is made after this controller starts).
    private WallManager? _walls;
    private GPoolManager? _pool;
    private SceneObject? target;
    private int layerMask;
    private DragableObject? currentDragableObject;
    private DragableObject? currentSelectedObject;
    private int combo;
    private int pairCount;
    private bool isComplete;

    /// <summary>Handed to each spawned object; the objects keep the catalogue's own material.</summary>
    public object? _PhysicMaterial;

    public Camera CameraMain = null!;

    /// <summary>The heap, in spawn order (shuffled once after spawning when models repeat).</summary>
    public List<DragableObject> DragableObjects => dragableObjects;

    public DragableObject? CurrentDragableObject
    {
        get => currentDragableObject;
        set => currentDragableObject = value;
    }

    public DragableObject? CurrentSelectedObject
    {
        get => currentSelectedObject;
        set => currentSelectedObject = value;
    }

    public int PairCount => pairCount;

    public bool IsComplete
    {
        get => isComplete;
        set => isComplete = value;
    }

    public int Combo => combo;

    private WallManager Walls => _walls ??= WallManager.Instance;

    private GPoolManager Pool => _pool ??= GPoolManager.Instance;

    protected override void Start()
    {
        layerMask = Layers.GetMask("Dragable");
        _gameManager = GameManager.I;
        CameraMain = _gameManager.CameraMain;
        InitRewardCheckPoint();
    }

    /// <summary>The object under the pointer: the ray first, then a small sphere where the ray ends up.</summary>
    public SceneObject? GetClickedObject() => PickAt(_gameManager.PickPosition);

    /// <summary>What a touch at this screen point would pick (pixels, origin bottom-left).</summary>
    public SceneObject? PickAt(Vector2 screen)
    {
        var world = Scene.GetSystem<PhysicsWorld>();
        var ray = CameraMain.ScreenPointToRay(new Vector3(screen, 0f));
        if (world.Raycast(ray.Origin, ray.Direction, PICK_RAY_LENGTH, layerMask, out var hit) && hit.GameObject.CompareTag("Dragable"))
            return hit.GameObject;

        var point = CameraMain.ScreenToWorldPoint(new Vector3(screen, CameraMain.Transform.Position.Y));
        _overlapBuffer.Clear();
        world.OverlapSphere(point, PICK_SPHERE_RADIUS, layerMask, _overlapBuffer);
        return _overlapBuffer.Count > 0 ? _overlapBuffer[0].GameObject : null;
    }

    /// <summary>
    /// What a tap picks: as <see cref="GetClickedObject"/>, except that the lifted object, grown over a
    /// touching neighbour, lets a tap through to its partner lying there (the tap means that pair).
    /// </summary>
    public SceneObject? GetTappedObject()
    {
        var picked = GetClickedObject();
        var held = currentDragableObject;
        if (held is null || picked != held.GameObject) return picked;
        var under = PickAtPast(_gameManager.PointerPosition, held);
        return under?.GetComponent<DragableObject>() is { } partner && partner.Index == held.Index ? under : picked;
    }

    /// <summary>What a touch here would pick if the given object were not there.</summary>
    public SceneObject? PickAtPast(Vector2 screen, DragableObject past)
    {
        var go = past.GameObject;
        int layer = go.Layer;
        go.Layer = Layers.Matching;
        try
        {
            return PickAt(screen);
        }
        finally
        {
            go.Layer = layer;
        }
    }

    /// <summary>The selection step: 2 when a pair was matched, 1 when the selection switched model, -1 otherwise.</summary>
    public int CheckAndMatch()
    {
        target = GetTappedObject();
        var picked = target?.GetComponent<DragableObject>();
        if (picked is null)
        {
            if (currentSelectedObject is not null)
            {
                currentSelectedObject.OnDeselect(false);
                currentSelectedObject = null;
            }
            return -1;
        }
        if (currentSelectedObject is null)
        {
            currentSelectedObject = picked;
            picked.OnSelect();
            return -1;
        }
        if (currentSelectedObject == picked) return -1;
        if (currentDragableObject is null) return -1;
        if (currentDragableObject != picked && currentDragableObject.Index == picked.Index)
        {
            currentDragableObject = picked;
            currentSelectedObject.OnDeselect(true);
            return 2;
        }
        // A second pick of another model: the one put down shakes its head and the decline sounds.
        var declined = currentSelectedObject;
        declined.OnDeselect(false);
        declined.ShakeDecline();
        currentSelectedObject = picked;
        picked.OnSelect();
        return 1;
    }

    public void OnPointerDown()
    {
        target = GetClickedObject();
        if (currentDragableObject is null || currentDragableObject.GameObject == target) return;
        int result = CheckAndMatch();
        if (result == 2) _gameManager.MouseState = false;
        else if (result == -1)
        {
            _gameManager.MouseState = false;
            OnPointerUp();
        }
    }

    public void OnUpdate()
    {
        if (_gameManager.MouseState)
        {
            target = GetClickedObject();
            var picked = target?.GetComponent<DragableObject>();
            if (picked is not null && picked != currentDragableObject)
            {
                currentDragableObject?.OnDeselect(false);
                Lift(picked);
                currentDragableObject!._Update();
                return;
            }
            if (picked is null && currentSelectedObject is not null) currentSelectedObject.OnDeselect(false);
        }
        currentDragableObject?._Update();
    }

    public void OnPointerUp()
    {
        int result = CheckAndMatch();
        if (result == 1 && currentSelectedObject is not null) Lift(currentSelectedObject);
        else if (result == -1) DeselectObject();
    }

    public void DeselectObject() => currentSelectedObject?.OnDeselect(true);

    private void Lift(DragableObject obj)
    {
        currentDragableObject = obj;
        currentSelectedObject = obj;
        obj.OnDrag();
        _gameManager.TutorialManager?.PlayAnimHand2();
    }
}
