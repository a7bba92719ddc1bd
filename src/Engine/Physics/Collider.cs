using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Physics;

/// <summary>
/// A convex volume of an object, seen by contacts, ray casts and overlap queries on its object's layer.
/// It belongs to the <see cref="Rigidbody"/> on the same object, or, without one, stands still as a static
/// collider that follows its transform (walls that tilt, say). It grows and shrinks with its object's scale.
/// One collider per object.
/// </summary>
public abstract class Collider : Component
{
    private static int _nextId;

    private ColliderShape? _shape;
    private RigidBody? _staticBody;
    private Rigidbody? _rigidbody;
    private PhysicsWorld? _world;
    private Vector3 _appliedScale = Vector3.One;
    private bool _isTrigger;
    private float _friction = 0.6f;
    private float _bounciness;
    private int _seenVersion = -1;
    private readonly Action<Arbiter> _onBeginCollide;

    protected Collider()
    {
        Id = ++_nextId;
        _onBeginCollide = OnBeginCollide;
    }

    /// <summary>Creation order; breaks ties so query results come in a stable order.</summary>
    internal int Id { get; }

    /// <summary>Index in the world's list of static colliders, or -1.</summary>
    internal int StaticIndex { get; set; } = -1;

    /// <summary>A trigger is passed through by everything yet still found by ray casts and overlap queries.</summary>
    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _world?.ThrowIfStepping();
            _isTrigger = value;
            _world?.MarkFilterDirty();
            Body?.ClearContactCache();
            GetComponent<Rigidbody>()?.OnColliderTriggerChanged();
        }
    }

    /// <summary>Surface friction, 0 (ice) and up.</summary>
    public float Friction
    {
        get => _friction;
        set
        {
            _friction = Math.Max(0f, value);
            if (Body is { } body) body.Friction = _friction;
        }
    }

    /// <summary>Bounce, 0 (none) to 1.</summary>
    public float Bounciness
    {
        get => _bounciness;
        set
        {
            _bounciness = Math.Clamp(value, 0f, 1f);
            if (Body is { } body) body.Restitution = _bounciness;
        }
    }

    /// <summary>The rigid body this collider moves with; null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody => _rigidbody;

    /// <summary>True while the collider is part of the physics world (enabled, active and with a shape).</summary>
    public bool IsInWorld => _shape?.RigidBody is not null;

    /// <summary>The world-space box around the collider as it is now; empty when it is not in the world.</summary>
    public (Vector3 Min, Vector3 Max) Bounds =>
        _shape?.RigidBody is null ? (Vector3.Zero, Vector3.Zero) : (_shape.WorldBoundingBox.Min.ToNumerics(), _shape.WorldBoundingBox.Max.ToNumerics());

    /// <summary>The collider's farthest point along a world direction (its lowest point for -Y), or null out of the world.</summary>
    public Vector3? FarthestPoint(Vector3 direction)
    {
        if (_shape?.RigidBody is not { } body) return null;
        var rotation = body.Orientation.ToNumerics();
        var local = Vector3.Transform(direction, Quaternion.Conjugate(rotation)).ToJ();
        _shape.SupportMap(local, out var point);
        return body.Position.ToNumerics() + Vector3.Transform(point.ToNumerics(), rotation);
    }

    /// <summary>Where, in the object's own unscaled coordinates, the shape's centre of mass lies.</summary>
    protected abstract Vector3 LocalCenter { get; }

    internal bool MakesContacts => !_isTrigger && (_rigidbody?.DetectCollisions ?? true);

    internal ColliderShape? Shape => _shape;

    internal RigidBody? Body => _shape?.RigidBody;

    /// <summary>The shape's centre in the object's frame, scaled as the shape is.</summary>
    internal Vector3 ScaledCenter => _appliedScale * LocalCenter;

    /// <summary>The shape of this collider at unit scale, or null while it has none.</summary>
    protected abstract RigidBodyShape? CreateInnerShape();

    /// <summary>Drops the current shape and builds a new one (after the hull or the size changed).</summary>
    protected void RebuildShape()
    {
        if (_shape is null) return;
        var rigidbody = _rigidbody;
        Leave();
        _shape = null;
        if (IsActiveAndEnabled) Attach(rigidbody);
    }

    protected internal override void OnEnable() => Attach(null);

    protected internal override void OnDisable() => Leave();

    protected internal override void OnDestroy()
    {
        Leave();
        if (_staticBody is not null && _world is { IsDisposed: false }) _world.RemoveBody(_staticBody);
        _staticBody = null;
    }

    /// <summary>Joins the world: on the object's rigid body when it has one, else as a static collider.</summary>
    internal void Attach(Rigidbody? preferred)
    {
        if (IsInWorld || !IsActiveAndEnabled) return;
        if (_shape is null)
        {
            var inner = CreateInnerShape();
            if (inner is null) return;
            _shape = new ColliderShape(this, inner);
            _appliedScale = Vector3.One;
        }
        _world ??= Scene.GetSystem<PhysicsWorld>();
        _world.ThrowIfStepping();

        var rigidbody = preferred ?? GetComponent<Rigidbody>();
        if (rigidbody is { IsSimulated: true })
        {
            rigidbody.AttachCollider(this);
            return;
        }
        _staticBody ??= _world.CreateBody();
        _staticBody.MotionType = MotionType.Static;
        ApplyScale(Transform.LossyScale);
        GetBodyPose(out var position, out var orientation);
        _staticBody.Position = position;
        _staticBody.Orientation = orientation;
        Join(_staticBody, null);
        _seenVersion = Transform.Version;
        _world.AddStatic(this);
    }

    /// <summary>Adds the shape to a body; called by <see cref="Rigidbody.AttachCollider"/> and for statics.</summary>
    internal void Join(RigidBody body, Rigidbody? rigidbody)
    {
        ApplyScale(Transform.LossyScale);
        body.AddShape(_shape!, MassInertiaUpdateMode.Preserve);
        body.Tag = this;
        body.Friction = _friction;
        body.Restitution = _bounciness;
        body.BeginCollide += _onBeginCollide;
        _rigidbody = rigidbody;
        _world!.MarkFilterDirty();
    }

    /// <summary>Leaves the world; nothing sees the collider until it joins again.</summary>
    internal void Leave()
    {
        var body = Body;
        if (body is null) return;
        _world!.ThrowIfStepping();
        body.BeginCollide -= _onBeginCollide;
        body.RemoveShape(_shape!, MassInertiaUpdateMode.Preserve);
        body.Tag = null;
        var rigidbody = _rigidbody;
        _rigidbody = null;
        if (StaticIndex >= 0) _world.RemoveStatic(this);
        rigidbody?.OnColliderLeft(this);
        _world.MarkFilterDirty();
    }

    /// <summary>Scales the shape to the object's scale; true when it changed.</summary>
    internal bool ApplyScale(Vector3 scale)
    {
        scale = new Vector3(SafeScale(scale.X), SafeScale(scale.Y), SafeScale(scale.Z));
        if (_shape is null || scale == _appliedScale) return false;
        _appliedScale = scale;
        _shape.Transformation = scale == Vector3.One ? JMatrix.Identity : JMatrix.CreateScale(scale.X, scale.Y, scale.Z);
        if (_shape.RigidBody is not null) _world!.Jitter.DynamicTree.Update(_shape);
        return true;
    }

    /// <summary>The body pose that puts the shape where the object's transform draws it.</summary>
    internal void GetBodyPose(out JVector position, out JQuaternion orientation)
    {
        var t = Transform;
        var rotation = t.Rotation;
        position = (t.Position + Vector3.Transform(ScaledCenter, rotation)).ToJ();
        orientation = rotation.ToJ();
    }

    /// <summary>A static collider follows its transform by jumping: walls move slowly and rarely.</summary>
    internal void SyncStatic()
    {
        var t = Transform;
        if (t.Version == _seenVersion || _staticBody is null) return;
        _seenVersion = t.Version;
        ApplyScale(t.LossyScale);
        GetBodyPose(out var position, out var orientation);
        if (!Near(_staticBody.Position, position)) _staticBody.Position = position;
        if (!Near(_staticBody.Orientation, orientation)) _staticBody.Orientation = orientation;
    }

    private void OnBeginCollide(Arbiter arbiter)
    {
        // Raised on a stepping thread: only record; delivery happens on the game's thread after the step.
        var self = Body;
        var otherBody = arbiter.Body1 == self ? arbiter.Body2 : arbiter.Body1;
        if (otherBody.Tag is Collider other) _world!.RecordContactStart(this, other);
    }

    private static float SafeScale(float s) => Math.Max(MathF.Abs(s), 1e-4f);

    internal static bool Near(JVector a, JVector b) => (a - b).LengthSquared() < 1e-12f;

    internal static bool Near(JQuaternion a, JQuaternion b) =>
        MathF.Abs(a.X * b.X + a.Y * b.Y + a.Z * b.Z + a.W * b.W) > 1f - 1e-9f;
}
