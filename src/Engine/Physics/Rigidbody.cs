using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Physics;

/// <summary>
/// Makes its object a simulated body. A free body drives its object's transform after every fixed step.
/// A body that is kinematic, frozen on every axis, a trigger, or parented under another object is driven by
/// its transform instead: it follows the pose the game (or a tween) gives it, pushing free bodies out of
/// the way. Moving the transform of a free body makes it jump there, keeping its velocity.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>A transform-driven body further than this from its transform after a step jumps instead of sliding.</summary>
    public const float TeleportDistance = 2f;

    /// <summary>The same for turns, in radians per step.</summary>
    public const float TeleportAngle = 1.5f;

    private RigidBody? _body;
    private PhysicsWorld? _world;
    private Collider? _collider;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _dampingDt;
    private bool _useGravity = true;
    private bool _isKinematic;
    private bool _detectCollisions = true;
    private bool _colliderIsTrigger;
    private RigidbodyConstraints _constraints;
    private MotionAxes _appliedAxes = MotionAxes.All;
    private bool _driven;
    private bool _driveSettled;
    private int _seenVersion = -1;
    private JVector _target;
    private JQuaternion _targetRotation = JQuaternion.Identity;
    private Vector3 _force;
    private Vector3 _impulse;

    /// <summary>Index in the world's list of bodies while simulated, else -1.</summary>
    internal int Index { get; set; } = -1;

    internal bool IsSimulated => Index >= 0;

    internal RigidBody? Body => _body;

    /// <summary>Mass in kilograms; inertia follows the collider's shape.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0) || !float.IsFinite(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, $"The rigid body on '{Name}' needs a positive mass.");
            _mass = value;
            RefreshMass();
        }
    }

    /// <summary>Linear drag: each fixed step the velocity is divided by 1 + drag × dt.</summary>
    public float Drag
    {
        get => _drag;
        set
        {
            _drag = CheckDrag(value, nameof(Drag));
            _dampingDt = 0;
        }
    }

    /// <summary>Angular drag, with the same meaning for the turning speed.</summary>
    public float AngularDrag
    {
        get => _angularDrag;
        set
        {
            _angularDrag = CheckDrag(value, nameof(AngularDrag));
            _dampingDt = 0;
        }
    }

    public bool UseGravity
    {
        get => _useGravity;
        set
        {
            _useGravity = value;
            if (_body is not null) _body.AffectedByGravity = value;
        }
    }

    /// <summary>A kinematic body moves only with its transform.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value) return;
            _isKinematic = value;
            RefreshMode();
        }
    }

    /// <summary>Off: the body's collider touches nothing (queries still find it).</summary>
    public bool DetectCollisions
    {
        get => _detectCollisions;
        set
        {
            if (_detectCollisions == value) return;
            _world?.ThrowIfStepping();
            _detectCollisions = value;
            _world?.MarkFilterDirty();
            if (IsSimulated) _body!.ClearContactCache();
        }
    }

    /// <summary>Frozen axes; freezing all of them makes the body follow its transform.</summary>
    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            if (_constraints == value) return;
            _constraints = value;
            RefreshMode();
        }
    }

    /// <summary>True while the body follows its transform rather than driving it.</summary>
    public bool IsDrivenByTransform => _driven;

    /// <summary>World velocity in units per second. A transform-driven body ignores what is set.</summary>
    public Vector3 Velocity
    {
        get => IsSimulated ? _body!.Velocity.ToNumerics() : Vector3.Zero;
        set
        {
            if (!IsSimulated || _driven) return;
            _world!.ThrowIfStepping();
            _body!.Velocity = value.ToJ();
            if (value != Vector3.Zero) _body.SetActivationState(true);
        }
    }

    /// <summary>World angular velocity in radians per second.</summary>
    public Vector3 AngularVelocity
    {
        get => IsSimulated ? _body!.AngularVelocity.ToNumerics() : Vector3.Zero;
        set
        {
            if (!IsSimulated || _driven) return;
            _world!.ThrowIfStepping();
            _body!.AngularVelocity = value.ToJ();
            if (value != Vector3.Zero) _body.SetActivationState(true);
        }
    }

    /// <summary>True when the body rests and the solver has put it to sleep.</summary>
    public bool IsSleeping => IsSimulated && !_body!.IsActive;

    /// <summary>The collider the body carries, if any.</summary>
    public Collider? Collider => _collider;

    /// <summary>Pushes the body at its centre of mass; applied at the next fixed step. Transform-driven bodies ignore it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(force.X) || !float.IsFinite(force.Y) || !float.IsFinite(force.Z))
            throw new ArgumentException($"A non-finite force was added to '{Name}'.", nameof(force));
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _force += force * _mass; break;
            case ForceMode.Impulse: _impulse += force; break;
            case ForceMode.VelocityChange: _impulse += force * _mass; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, null);
        }
    }

    /// <summary>Wakes the body (and what rests on it) at the next step.</summary>
    public void WakeUp()
    {
        if (IsSimulated) _body!.SetActivationState(true);
    }

    protected internal override void OnEnable()
    {
        _world ??= Scene.GetSystem<PhysicsWorld>();
        _world.ThrowIfStepping();
        _body ??= CreateBody(_world);
        _world.AddBody(this);
        _force = _impulse = Vector3.Zero;
        _dampingDt = 0;
        _body.AffectedByGravity = _useGravity;
        _driven = ComputeDriven();
        _body.MotionType = _driven ? MotionType.Kinematic : MotionType.Dynamic;
        _appliedAxes = _driven ? MotionAxes.All : AxesOf(_constraints);
        _body.AllowedMotion = _appliedAxes;

        var collider = GetComponent<Collider>();
        if (collider is not null)
        {
            _colliderIsTrigger = collider.IsTrigger;
            collider.Leave();
            collider.Attach(this);
        }
        RefreshMass();
        JumpToTransform();
        _body.Velocity = JVector.Zero;
        _body.AngularVelocity = JVector.Zero;
        _body.SetActivationState(true);
    }

    protected internal override void OnDisable()
    {
        if (!IsSimulated) return;
        _world!.ThrowIfStepping();
        var collider = _collider;
        collider?.Leave();
        _body!.MotionType = MotionType.Static;
        _world.RemoveBody(this);
        // A collider that stays on without its body carries on as a static one.
        if (collider is { IsActiveAndEnabled: true }) collider.Attach(null);
    }

    protected internal override void OnDestroy()
    {
        if (_body is not null && _world is { IsDisposed: false }) _world.RemoveBody(_body);
        _body = null;
    }

    internal void AttachCollider(Collider collider)
    {
        if (_collider is not null && _collider != collider)
            throw new InvalidOperationException($"'{Name}' already has a collider; one collider per object.");
        _collider = collider;
        _colliderIsTrigger = collider.IsTrigger;
        collider.Join(_body!, this);
        RefreshMass();
        RefreshMode();
        JumpToTransform();
    }

    internal void OnColliderLeft(Collider collider)
    {
        if (_collider != collider) return;
        _collider = null;
        RefreshMass();
    }

    internal void OnColliderTriggerChanged()
    {
        _colliderIsTrigger = GetComponent<Collider>()?.IsTrigger ?? false;
        RefreshMode();
    }

    /// <summary>Before a step: take what the game did to the transform, forces, drag.</summary>
    internal void PreStep(float dt)
    {
        var body = _body!;
        if (ComputeDriven() != _driven) RefreshMode();
        if (_dampingDt != dt) ApplyDamping(dt);

        var t = Transform;
        if (t.Version != _seenVersion)
        {
            _seenVersion = t.Version;
            if (_collider is not null && _collider.ApplyScale(t.LossyScale))
            {
                RefreshMass();
                body.SetActivationState(true);
            }
            if (_driven)
            {
                if (_collider is not null) _collider.GetBodyPose(out _target, out _targetRotation);
                else GetPlainPose(out _target, out _targetRotation);
                _driveSettled = false;
            }
            else JumpToTransform();
        }

        if (_driven)
        {
            if (!_driveSettled) Drive(body, dt);
        }
        else if (_force != Vector3.Zero || _impulse != Vector3.Zero)
        {
            var impulse = (_force * dt + _impulse).ToJ();
            body.ApplyImpulse(impulse, true);
        }
        _force = _impulse = Vector3.Zero;
    }

    /// <summary>Before a query in a frame without a step: put a transform-driven body where it is drawn.</summary>
    internal void SyncForQuery()
    {
        var t = Transform;
        if (t.Version == _seenVersion) return;
        _seenVersion = t.Version;
        if (_collider is not null && _collider.ApplyScale(t.LossyScale)) RefreshMass();
        JumpToTransform();
        if (_driven)
        {
            _target = _body!.Position;
            _targetRotation = _body.Orientation;
            _body.Velocity = JVector.Zero;
            _body.AngularVelocity = JVector.Zero;
            _driveSettled = true;
        }
    }

    /// <summary>After a step: a free, awake body moves its object.</summary>
    internal void PostStep()
    {
        var body = _body!;
        if (_driven || !body.IsActive) return;
        var rotation = body.Orientation.ToNumerics();
        var position = body.Position.ToNumerics();
        if (_collider is not null) position -= Vector3.Transform(_collider.ScaledCenter, rotation);
        Transform.SetWorldPoseFromPhysics(position, rotation);
        _seenVersion = Transform.Version;
    }

    private bool ComputeDriven() =>
        _isKinematic || (_constraints & RigidbodyConstraints.FreezeAll) == RigidbodyConstraints.FreezeAll
        || _colliderIsTrigger || Transform.Parent is not null;

    private void RefreshMode()
    {
        bool driven = ComputeDriven();
        if (!IsSimulated)
        {
            _driven = driven;
            return;
        }
        _world!.ThrowIfStepping();
        var body = _body!;
        if (driven != _driven)
        {
            _driven = driven;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            if (driven)
            {
                _appliedAxes = MotionAxes.All;
                body.AllowedMotion = MotionAxes.All;
                body.MotionType = MotionType.Kinematic;
                _seenVersion = -1;
            }
            else
            {
                body.MotionType = MotionType.Dynamic;
                JumpToTransform();
                body.Velocity = JVector.Zero;
                body.AngularVelocity = JVector.Zero;
                body.SetActivationState(true);
            }
        }
        if (!_driven)
        {
            var axes = AxesOf(_constraints);
            if (axes != _appliedAxes)
            {
                _appliedAxes = axes;
                body.AllowedMotion = axes;
                if (axes == MotionAxes.All) body.SetActivationState(true);
            }
        }
    }

    private void Drive(RigidBody body, float dt)
    {
        var position = body.Position;
        var orientation = body.Orientation;
        var offset = _target - position;

        var delta = _targetRotation.ToNumerics() * Quaternion.Conjugate(orientation.ToNumerics());
        if (delta.W < 0) delta = -delta;
        float sinHalf = MathF.Sqrt(delta.X * delta.X + delta.Y * delta.Y + delta.Z * delta.Z);
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);

        if (offset.LengthSquared() > TeleportDistance * TeleportDistance || angle > TeleportAngle)
        {
            body.Position = _target;
            body.Orientation = _targetRotation;
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
            _driveSettled = true;
            return;
        }
        if (offset.LengthSquared() < 1e-12f && angle < 1e-6f)
        {
            if (body.Velocity != JVector.Zero) body.Velocity = JVector.Zero;
            if (body.AngularVelocity != JVector.Zero) body.AngularVelocity = JVector.Zero;
            _driveSettled = true;
            return;
        }
        body.Velocity = offset * (1f / dt);
        body.AngularVelocity = sinHalf > 1e-9f
            ? new JVector(delta.X, delta.Y, delta.Z) * (angle / (sinHalf * dt))
            : JVector.Zero;
        if (!body.IsActive) body.SetActivationState(true);
    }

    private void JumpToTransform()
    {
        var body = _body!;
        JVector p;
        JQuaternion q;
        if (_collider is not null) _collider.GetBodyPose(out p, out q);
        else GetPlainPose(out p, out q);
        if (!Collider.Near(body.Position, p)) body.Position = p;
        if (!Collider.Near(body.Orientation, q)) body.Orientation = q;
        _target = p;
        _targetRotation = q;
        _seenVersion = Transform.Version;
    }

    private void GetPlainPose(out JVector position, out JQuaternion orientation)
    {
        position = Transform.Position.ToJ();
        orientation = Transform.Rotation.ToJ();
    }

    private void RefreshMass()
    {
        if (IsSimulated) _body!.SetMassInertia(_mass);
    }

    private void ApplyDamping(float dt)
    {
        // Game engines divide the speed by 1 + drag × dt per step; Jitter2 multiplies it by 1 - d once per step.
        _dampingDt = dt;
        float linear = _drag * dt / (1f + _drag * dt);
        float angular = _angularDrag * dt / (1f + _angularDrag * dt);
        _body!.Damping = (Math.Clamp(linear, 0f, 1f), Math.Clamp(angular, 0f, 1f));
    }

    private static RigidBody CreateBody(PhysicsWorld world)
    {
        var body = world.CreateBody();
        body.DeactivationThreshold = (world.SleepAngularSpeed, world.SleepLinearSpeed);
        return body;
    }

    private float CheckDrag(float value, string what) =>
        value >= 0 && float.IsFinite(value)
            ? value
            : throw new ArgumentOutOfRangeException(what, value, $"The rigid body on '{Name}' needs a {what} of 0 or more.");

    internal static MotionAxes AxesOf(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0) axes &= ~MotionAxes.LinearX;
        if ((c & RigidbodyConstraints.FreezePositionY) != 0) axes &= ~MotionAxes.LinearY;
        if ((c & RigidbodyConstraints.FreezePositionZ) != 0) axes &= ~MotionAxes.LinearZ;
        if ((c & RigidbodyConstraints.FreezeRotationX) != 0) axes &= ~MotionAxes.AngularX;
        if ((c & RigidbodyConstraints.FreezeRotationY) != 0) axes &= ~MotionAxes.AngularY;
        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0) axes &= ~MotionAxes.AngularZ;
        return axes;
    }
}
