/*
 * Carries one heap object from pooled set-up through lifting, putting down and matching, switching
 * it between physics control and tween control on the way. OnFirstSpawn caches the pieces the
 * other methods use, then InitStep1 resets the body and hides the object, and InitStep2 shows it
 * and may fly it in. During play OnDrag lifts it, OnDeselect either hands a pair to the
 * GameLogicController or puts the object down, and the drop methods turn the collider into a
 * trigger so tweens can carry it through the heap. While a tween moves the object the body is
 * restrained by its constraints, and the outline has its own tween, separate from those on the
 * transform.
 */
using System.Numerics;
using Pairfall.Engine.Haptics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Physics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Game.Audio;
using Pairfall.Game.Level;
using Pairfall.Game.Level.Catalogue;
using Pairfall.Game.RemoteConfig;

namespace Pairfall.Game.Match;

/// <summary>
/// One small object of the heap: its model index (the matching key), its body and collider, its arrival,
/// and the feedback of play (lift, put down, fly to its partner). Objects are pooled, so every set-up step
/// can run again on a used object.
/// </summary>
public sealed class DragableObject : Component, ICollisionStartHandler
{
    public const float OUTLINE_WIDTH = 6f;
    public const float INTERACT_ANIMATION_DURATION = 0.1f;
    public const int LAYER_DRAGABLE = Layers.Dragable;
    public const int LAYER_MATCHING = Layers.Matching;

    /// <summary>Alternating switches of the push apart; they flip together on every push, for the whole run.</summary>
    public static bool IsPositive;
    /// <summary>
    /// ForceMove flips both switches, so from their default false/false the pushes alternate
    /// between the 500 and -300 tops; the mixed cases of PushRangeTop arise only if something sets
    /// one switch alone.
    /// </summary>
    public static bool IsPositive2;

    private static readonly Vector3 vectorUp = Vector3.UnitY;

    /// <summary>
    /// Null until InitStep1 has run. The Rig property hides that with a null-forgiving operator,
    /// while EnableRig and DisableRig test the field and do nothing without a body.
    /// </summary>
    private Rigidbody? rig;
    private ConvexCollider? boxCollider;
    private object? _physicMaterial;
    private int index;
    private bool isFlying;
    private bool canUseForHint;
    private Outline? _Outline;
    private Vector3 originScale = Vector3.One;
    /// <summary>
    /// Holds the outline width tween only; movement, turn and scale tweens belong to _transform. It
    /// is killed before each new one so that two tweens never write the width together.
    /// </summary>
    private Tween _Tweener;
    private bool isTutorial;
    private MeshRenderer? _meshRenderer;
    private Transform _transform = null!;
    private bool _willDestroy;
    /// <summary>
    /// Handle of the delayed call that ends the flying state, kept so a later drop can cancel it.
    /// </summary>
    private int _flyingEndCall;
    /// <summary>
    /// Delegates made once in OnFirstSpawn and reused as tween callbacks, so play does not allocate
    /// a new one for each tween.
    /// </summary>
    private Action? _switchOutlineOff;
    private Action? _land;

    // The play session's pieces, found once on first use: an object lives and dies in the scene that holds them.
    private GameManager? _session;
    private WallManager? _walls;
    private GameLogicController? _matcher;

    // How far above the bottom wall's top a flying object passes.
    private const float FLY_OVER_WALL_CLEARANCE = 1f;

    public Rigidbody Rig => rig!;

    public ConvexCollider BoxCollider => boxCollider!;

    public int Index
    {
        get => index;
        set => index = value;
    }

    public bool IsFlying => isFlying;

    public bool CanUseForHint => canUseForHint;

    public Outline Outline => _Outline!;

    public Vector3 OriginScale => originScale;

    public bool IsTutorial => isTutorial;

    public MeshRenderer? MeshRenderer => _meshRenderer;

    public new Transform Transform => _transform;

    public bool WillDestroy
    {
        get => _willDestroy;
        set => _willDestroy = value;
    }

    private GameManager Session => _session ??= GameManager.I;

    private WallManager Walls => _walls ??= WallManager.Instance;

    private GameLogicController Matcher => _matcher ??= GameLogicController.Instance;

    /// <summary>
    /// Must run before InitStep1, which reads _transform and originScale. The scale is taken from
    /// the transform as it stands, so calling this while the object is lifted would make the 1.2
    /// times size its normal one.
    /// </summary>
    public void OnFirstSpawn()
    {
        _transform = base.Transform;
        _meshRenderer = GetComponent<MeshRenderer>() ?? GetComponentInChildren<MeshRenderer>(true);
        _Outline = GameObject.GetOrAddComponent<Outline>();
        originScale = _transform.LocalScale;
        _willDestroy = false;
        _switchOutlineOff = SwitchOutlineOff;
        _land = Land;
    }

    /// <summary>
    /// Undoes what the last use left behind: the matching layer, trigger collider, missing gravity
    /// and the hint ban. The body stays frozen and the object inactive, so nothing moves before
    /// InitStep2 and Land or UpdateConstraints release it.
    /// </summary>
    public void InitStep1(int i)
    {
        _willDestroy = false;
        canUseForHint = true;
        index = i;
        _transform.LocalScale = originScale;
        rig = GameObject.GetOrAddComponent<Rigidbody>();
        boxCollider = GetComponent<ConvexCollider>() ?? AddConvexCollider();
        rig.Constraints = RigidbodyConstraints.FreezeAll;
        GameObject.Layer = LAYER_DRAGABLE;
        GameObject.Tag = "Dragable";
        rig.Velocity = Vector3.Zero;
        rig.Drag = 1f;
        rig.AngularDrag = 10f;
        rig.UseGravity = true;
        boxCollider.Enabled = true;
        boxCollider.IsTrigger = false;
        EnableRig();
        GameObject.SetActive(false);
    }

    /// <summary>
    /// The pileHead argument is only tested for null: given, the object flies in and pos is
    /// overwritten; absent, it stays at pos with its body still frozen until another call frees the
    /// constraints.
    /// </summary>
    public void InitStep2(Vector3 pos, Rigidbody? pileHead, bool isTutorial, int idx, bool vibrate)
    {
        this.isTutorial = isTutorial;
        _Outline ??= GameObject.GetOrAddComponent<Outline>();
        if (isTutorial)
        {
            _Outline.OutlineColor = Session.Blue;
            _Outline.OutlineWidth = OUTLINE_WIDTH;
            _Outline.IsOn = true;
        }
        else
        {
            _Outline.OutlineWidth = 0f;
            var outline = _Outline;
            Scene.Delayed.Schedule(0.1f, () => outline.IsOn = false);
        }
        GameObject.SetActive(true);
        // Only even indices buzz, so a run of consecutive spawns gives half as many pulses.
        if (idx % 2 == 0 && vibrate) VibrateManager.Haptic(HapticImpact.Light);
        _transform.Position = pos;

        if (pileHead is not null)
        {
            var walls = Walls;
            var landing = DrawLanding(walls, idx);
            // Remembered so that the next object's draw keeps its distance from this one.
            GameManager.lastRandomPos = landing;
            // In from below the screen over the bottom wall (never through it), then down inside the area.
            float over = MathF.Max(landing.Y, WallManager.WALL_HEIGHT + FLY_OVER_WALL_CLEARANCE);
            var start = new Vector3(walls.RandomPosInBounce(idx).X, over, landing.Z - 20f);
            _transform.Position = start;
            // The start lies 20 units before the landing, so 60% of the way is landing.Z - 8. That
            // is raised to at least one unit inside the bottom wall, then capped at landing.Z
            // below so the path never overshoots and turns back.
            float middleZ = MathF.Max(start.Z + (landing.Z - start.Z) * 0.6f, walls.InnerBottom() + FLY_OVER_WALL_CLEARANCE);
            var middle = new Vector3(start.X + (landing.X - start.X) * 0.1f, over, MathF.Min(middleZ, landing.Z));
            _transform.TweenPath([start, middle, landing], 0.6f, resolution: 10)
                .SetEase(Ease.OutQuad)
                .OnComplete(_land!);
            // The turn lasts 1 s and the path 0.6 s, so the object is still turning when Land
            // releases it.
            _transform.TweenRotateBy(new Vector3(0f, GameRandom.Range(60, 180), 0f), 1f).SetEase(Ease.OutQuart);
            _transform.LocalScale = originScale;
        }
        else if (isTutorial) _transform.EulerAngles = Vector3.Zero;
    }

    /// <summary>A landing point at least 2 units (across the floor) from the last one; heights do not count.</summary>
    private static Vector3 DrawLanding(WallManager walls, int idx)
    {
        // The area is always far wider than 2 units; the bound only guards against a degenerate screen.
        const int MAX_DRAWS = 64;
        Vector3 landing = default;
        for (int draw = 0; draw < MAX_DRAWS; draw++)
        {
            landing = walls.RandomPosInBounce(idx);
            // Later objects land higher, which spreads the heap upwards: index 100 adds 1.56
            // units.
            landing.Y = idx * 0.0156f + landing.Y;
            if (HorizontalDistance(landing, GameManager.lastRandomPos) >= 2f) break;
        }
        // If all the draws were too close, the last one is used anyway.
        return landing;
    }

    private static float HorizontalDistance(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        float d = MathF.Sqrt(dx * dx + dz * dz);
        // NaN >= 2 is false, so a NaN distance would reject every draw; counting it as infinitely
        // far accepts the first.
        return float.IsNaN(d) ? float.PositiveInfinity : d;
    }

    public const string DECLINE_SOUND = "ui_decline";
    public const float DECLINE_SHAKE_DEGREES = 22f;
    public const float DECLINE_SHAKE_SECONDS = 0.35f;

    public void UpdateConstraints() => Rig.Constraints = RigidbodyConstraints.None;

    /// <summary>Keeps the material it is handed; the catalogue's own friction and bounce stay in force.</summary>
    public void SetPhysicMaterial(object? mat) => _physicMaterial = mat;

    public void OnSelect() { }

    /// <summary>The "not a pair" answer: a quick turn to and fro and the decline sound.</summary>
    public void ShakeDecline()
    {
        _transform.TweenPunchRotation(new Vector3(0f, DECLINE_SHAKE_DEGREES, 0f), DECLINE_SHAKE_SECONDS, 8, 0.6f);
        AudioSystem.playEffect(DECLINE_SOUND, 0.8f);
        VibrateManager.Haptic(HapticImpact.Light);
    }

    public void OnDrag()
    {
        _Outline!.IsOn = true;
        _Outline.OutlineColor = Session.Blue;
        _Tweener.Kill();
        _Tweener = TweenOutline(OUTLINE_WIDTH, INTERACT_ANIMATION_DURATION);
        AudioSystem.playEffect("Pop Sound", 0.8f);
        isFlying = false;
        Rig.Constraints = RigidbodyConstraints.FreezeRotation;
        // Older transform tweens have to go before the two below start, or this call would kill
        // those as well. The turn keeps only the Y angle, which stands the object upright.
        _transform.KillTweens();
        _transform.TweenRotate(new Vector3(0f, _transform.EulerAngles.Y, 0f), INTERACT_ANIMATION_DURATION);
        _transform.TweenScale(originScale * 1.2f, INTERACT_ANIMATION_DURATION);
    }

    /// <summary>
    /// Three outcomes: releasing over a different object with the same GameObject name as the held
    /// one makes a match, releasing over the held object itself leaves it lifted, and anything else
    /// puts this object down and clears the held one.
    /// </summary>
    public void OnDeselect(bool isMouseUp)
    {
        var matcher = Matcher;
        var held = matcher.CurrentDragableObject;
        if (isMouseUp && held is not null && held.GameObject.Name == GameObject.Name && held != this)
        {
            var game = Session;
            // ClockController.CountStars waits until this counter is back to zero, so each
            // increment needs a matching decrement or the stars of a cleared level never start.
            if (game.CurrentLevel > 0 && FirebaseRemoteConfigMgr.enableCollection) game.numPlayingEffect++;
            AudioSystem.playEffect("Pop Sound", 0.8f);
            matcher.Match(this);
            return;
        }
        if (isMouseUp && held == this) return;

        _Tweener.Kill();
        _Tweener = TweenOutline(0f, INTERACT_ANIMATION_DURATION).OnComplete(_switchOutlineOff!);
        _transform.TweenScale(originScale, isTutorial ? 0.2f : INTERACT_ANIMATION_DURATION);
        Rig.Constraints = RigidbodyConstraints.None;
        matcher.CurrentDragableObject = null;
    }

    /// <summary>
    /// Puts the object back under physics. Unless it was in slot 1 it counts as flying for up to 3
    /// s, during which OnCollisionStart stops it at the first wall it hits.
    /// </summary>
    public void EndDrag(bool isObjectSlot1)
    {
        _transform.KillTweens();
        _Tweener.Kill();
        _Tweener = TweenOutline(0f, INTERACT_ANIMATION_DURATION).OnComplete(_switchOutlineOff!);
        if (!isObjectSlot1) isFlying = true;
        GameObject.Layer = LAYER_DRAGABLE;
        // Without the cancel an older timer would cut a new flight short: after drops at 0 s and 2
        // s, the first timer would fire at 3 s, only one second into the second flight.
        Scene.Delayed.Cancel(_flyingEndCall);
        _flyingEndCall = Scene.Delayed.Schedule(3f, () => isFlying = false);
        Rig.UseGravity = true;
        Rig.Constraints = RigidbodyConstraints.None;
        _transform.KillTweens();
        _transform.TweenScale(originScale, INTERACT_ANIMATION_DURATION);
    }

    /// <summary>A dropped object stops dead at a wall.</summary>
    public void OnCollisionStart(Collision collision)
    {
        if (!isFlying || collision.Tag != "Wall") return;
        isFlying = false;
        Rig.Velocity = Vector3.Zero;
    }

    public void PrepareDropToTarget()
    {
        _Outline!.IsOn = true;
        _Outline.OutlineColor = Session.Blue;
        _Tweener.Kill();
        _Tweener = TweenOutline(OUTLINE_WIDTH, 0.2f);
        // Stays false until InitStep1 prepares the object for its next use.
        canUseForHint = false;
        Rig.Constraints = RigidbodyConstraints.FreezeRotation;
        // As a trigger without gravity the object passes through its neighbours while the tweens
        // below move it.
        BoxCollider.IsTrigger = true;
        Rig.UseGravity = false;
        Rig.Velocity = Vector3.Zero;

        var walls = Walls;
        var p = _transform.Position;
        float x = p.X, z = p.Z;
        float sideWall = x >= 0f ? walls.RightBoundary.Position.X : walls.LeftBoundary.Position.X;
        // Near a side wall the target shifts towards the centre. With the right wall at 5 and x at
        // 3, the gap of 2 is under 4, so x becomes 2, or 1 when the aspect is above 0.5625.
        if (MathF.Abs(x - sideWall) < 4f)
        {
            float aspect = Scene.Screen.Aspect / 0.5625f;
            float step = aspect > 1f ? 2f : 1f;
            x += x >= 0f ? -step : step;
        }
        float endWall = z >= 0f ? walls.TopBoundary.Position.Z : walls.BotBoundary.Position.Z;
        // The same test for the end walls with a fixed step: a wall at 10 and z at 8 give 4.
        if (MathF.Abs(z - endWall) < 4f) z += z >= 0f ? -4f : 4f;
        _transform.TweenMove(new Vector3(x, GameLogicController.DRAGABLE_HEIGHT, z), 0.2f);
        _transform.TweenRotate(new Vector3(0f, _transform.EulerAngles.Y, 0f), 0.2f);
    }

    /// <summary>
    /// Marks the object as spent and moves it to the matching layer. Killing the transform tweens
    /// first also ends a move still running from PrepareDropToTarget.
    /// </summary>
    public void OnDropToTarget()
    {
        _willDestroy = true;
        GameObject.Layer = LAYER_MATCHING;
        Rig.Constraints = RigidbodyConstraints.FreezeRotation;
        BoxCollider.IsTrigger = true;
        Rig.UseGravity = false;
        Rig.Velocity = Vector3.Zero;
        _transform.KillTweens();
        _transform.TweenScale(originScale, 0.2f);
        _transform.TweenRotate(new Vector3(0f, 20f, 0f), 0.2f);
    }

    public void ShowOutline()
    {
        if (_Outline!.IsOn) return;
        if (Enabled) _Outline.IsOn = true;
        _Outline.OutlineColor = Session.Blue;
        _Tweener.Kill();
        _Tweener = TweenOutline(OUTLINE_WIDTH, INTERACT_ANIMATION_DURATION);
    }

    public void DisableOutline()
    {
        if (_Outline is { IsOn: true }) _Outline.IsOn = false;
    }

    public void EnableRig()
    {
        if (rig is null) return;
        rig.IsKinematic = false;
        rig.DetectCollisions = true;
    }

    public void DisableRig()
    {
        if (rig is null) return;
        rig.IsKinematic = true;
        rig.DetectCollisions = false;
    }

    /// <summary>The idle turn of the lifted object: 2 degrees a frame while nothing else moves it.</summary>
    public void _Update()
    {
        // The lift tweens from OnDrag count here, so the idle turn starts only once they have
        // finished and does not fight the straightening.
        if (_transform.IsTweening()) return;
        _transform.Rotate(vectorUp * 2f, Space.World);
    }

    public bool IsOut()
    {
        // Inactive objects, such as those InitStep1 has just hidden, are never reported as out.
        // Height is checked only downwards.
        if (!GameObject.ActiveInHierarchy) return false;
        var walls = Walls;
        var p = _transform.Position;
        return p.X > walls.RightLimit() || p.X < walls.LeftLimit() || p.Z > walls.TopLimit() || p.Z < walls.BotLimit() || p.Y < -10f;
    }

    public void Relocate()
    {
        // Cleared so that the object does not carry the speed of its escape into the new place.
        Rig.Velocity = Vector3.Zero;
        _transform.Position = Walls.GetRandomPosInBound(100);
    }

    public void ForceMove()
    {
        // The range is read before the flip and the sign of y after it, so the push always goes
        // upwards. From false/false, x and z get a size of 250 to 500 with a random sign and y
        // gets 125 to 250; the next push draws from -150 to -300, and the factor -1 turns y into
        // 75 to 150.
        float top = PushRangeTop(IsPositive, IsPositive2);
        IsPositive = !IsPositive;
        IsPositive2 = !IsPositive2;
        float bottom = top * 0.5f;
        float x = GameRandom.Range(bottom, top) * RandomSign();
        float y = GameRandom.Range(bottom, top) * 0.5f * (IsPositive ? 1f : -1f);
        float z = GameRandom.Range(bottom, top) * RandomSign();
        Rig.AddForce(new Vector3(x, y, z));
    }

    /// <summary>The top of the push range for the switches as they are before a push.</summary>
    public static float PushRangeTop(bool positive, bool positive2) => (positive, positive2) switch
    {
        (false, false) => 500f,
        (false, true) => 300f,
        (true, false) => -500f,
        (true, true) => -300f,
    };

    /// <summary>
    /// Replaces the whole velocity, so any sideways motion is lost too.
    /// </summary>
    public void ForceDrop() => Rig.Velocity = new Vector3(0f, -3f, 0f);

    public void OnUseForMagnet()
    {
        Rig.Constraints = RigidbodyConstraints.FreezeRotation;
        BoxCollider.IsTrigger = true;
        Rig.UseGravity = false;
        Rig.Velocity = Vector3.Zero;
        var c = GameRandom.InsideUnitCircle;
        // The move is in local space, so the object must already be parented to whatever pulls it;
        // it ends within 0.2 units of the parent's origin. The random duration staggers the
        // arrivals.
        _transform.TweenLocalMove(new Vector3(c.X / 5f, c.Y / 5f, 0f), GameRandom.Range(0.3f, 0.7f)).SetEase(Ease.InSine);
    }

    /// <summary>Outlined while the magnet pulls it, so the player sees which objects go.</summary>
    public void ShowPulled()
    {
        _Tweener.Kill();
        _Outline!.IsOn = true;
        _Outline.OutlineColor = Session.Blue;
        _Tweener = TweenOutline(OUTLINE_WIDTH, INTERACT_ANIMATION_DURATION);
    }

    private static float RandomSign() => GameRandom.Range(0, 2) == 0 ? 1f : -1f;

    private Tween TweenOutline(float to, float duration) =>
        Tween.To(_Outline!, static o => o.OutlineWidth, static (o, w) => o.OutlineWidth = w, to, duration);

    private void SwitchOutlineOff() => _Outline!.IsOn = false;

    // The end of the arrival: a free body, dropped onto the heap.
    private void Land()
    {
        Rig.Constraints = RigidbodyConstraints.None;
        ForceDrop();
    }

    /// <summary>
    /// InitStep1 calls this only when the object has no collider, so a reused object keeps its
    /// first hull. The mesh comes from the renderer that OnFirstSpawn found.
    /// </summary>
    private ConvexCollider AddConvexCollider()
    {
        var collider = GameObject.AddComponent<ConvexCollider>();
        collider.Hull = ModelHulls.Of(GetComponent<ModelInstance>()?.Template, _meshRenderer?.Mesh);
        return collider;
    }
}
