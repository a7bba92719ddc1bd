using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.Scenes;

/// <summary>
/// Position, rotation and scale of a scene object relative to its parent, and the object's place in the
/// hierarchy. World values are derived and cached; a change marks the subtree dirty.
/// Matrices follow System.Numerics: row vectors, so world = local * parent's world.
/// <para>The cached world matrix is brought up to date for the whole scene at the end of each update
/// (<see cref="Scene.BeginReadPhase"/>): during the read phase that follows, the UI (main thread) and the next
/// world's reading (update thread) read it at once, so reading it must not write it. A dirty matrix read then
/// is a fault: debug builds throw, release builds compute it without keeping it.</para>
/// </summary>
public class Transform
{
    private readonly List<Transform> _children = [];
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    private bool _dirty = true;
    // This transform or one below it changed since the last end-of-update pass, which visits only such subtrees.
    private bool _pending = true;

    public SceneObject GameObject { get; internal set; } = null!;

    public Transform? Parent { get; private set; }

    public int ChildCount => _children.Count;

    /// <summary>Grows on every change of this transform's world pose (its own or an ancestor's).</summary>
    public int Version { get; private set; }

    public Vector3 LocalPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkDirty();
        }
    }

    public Quaternion LocalRotation
    {
        get => _localRotation;
        set
        {
            _localRotation = Quaternion.Normalize(value);
            MarkDirty();
        }
    }

    public Vector3 LocalScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkDirty();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => Euler.FromQuaternion(_localRotation);
        set => LocalRotation = Euler.ToQuaternion(value);
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (!_dirty) return _localToWorld;
            if (GameObject?.Scene.ReadPhase != true)
            {
                Recompute();
                return _localToWorld;
            }
#if DEBUG
            ReadPhaseChecks.Fault($"The world matrix of '{GameObject.Name}' was read while dirty in the read phase: something moved it after the update.");
#endif
            return ComputeLocalToWorld();
        }
    }

    /// <summary>Whether the cached world matrix waits to be recomputed (reading it then writes it).</summary>
    internal bool WorldMatrixDirty => _dirty;

    public Matrix4x4 WorldToLocal => Matrix4x4.Invert(LocalToWorld, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    public Quaternion Rotation
    {
        get => Parent is null ? _localRotation : Quaternion.Normalize(Parent.Rotation * _localRotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Inverse(Parent.Rotation) * value;
    }

    public Vector3 EulerAngles
    {
        get => Euler.FromQuaternion(Rotation);
        set => Rotation = Euler.ToQuaternion(value);
    }

    /// <summary>The world scale, ignoring any skew from rotated parents.</summary>
    public Vector3 LossyScale => Parent is null ? _localScale : Parent.LossyScale * _localScale;

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Transform GetChild(int index) => _children[index];

    public IReadOnlyList<Transform> Children => _children;

    public int SiblingIndex => Parent is null ? GameObject.Scene.RootIndexOf(this) : Parent._children.IndexOf(this);

    public Transform Root => Parent is null ? this : Parent.Root;

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, WorldToLocal);

    /// <summary>Rotates a direction into world space (no scale).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, Rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) => Vector3.Transform(direction, Quaternion.Inverse(Rotation));

    /// <summary>Moves a vector into world space with rotation and scale, without translation.</summary>
    public Vector3 TransformVector(Vector3 vector) => Vector3.TransformNormal(vector, LocalToWorld);

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation)
    {
        Position = position;
        Rotation = rotation;
    }

    public void Translate(Vector3 offset, Space space = Space.Self) =>
        Position += space == Space.Self ? TransformDirection(offset) : offset;

    /// <summary>Turns by Euler angles in degrees, about the local axes or the world's.</summary>
    public void Rotate(Vector3 eulerDegrees, Space space = Space.Self)
    {
        var turn = Euler.ToQuaternion(eulerDegrees);
        if (space == Space.Self) LocalRotation = _localRotation * turn;
        else Rotation = turn * Rotation;
    }

    /// <summary>Points the forward (z) axis at a world point, keeping up as close to worldUp as it can.</summary>
    public void LookAt(Vector3 target, Vector3? worldUp = null)
    {
        var forward = target - Position;
        if (forward.LengthSquared() < 1e-12f) return;
        Rotation = LookRotation(Vector3.Normalize(forward), worldUp ?? Vector3.UnitY);
    }

    /// <summary>The rotation whose z axis points along forward and whose y axis is nearest up.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        forward = Vector3.Normalize(forward);
        var right = Vector3.Cross(up, forward);
        if (right.LengthSquared() < 1e-10f) right = Vector3.Cross(MathF.Abs(forward.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX, forward);
        right = Vector3.Normalize(right);
        var newUp = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(
            right.X, right.Y, right.Z, 0f,
            newUp.X, newUp.Y, newUp.Z, 0f,
            forward.X, forward.Y, forward.Z, 0f,
            0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>Moves this transform under a new parent (or to the root), keeping the world pose if asked.</summary>
    public void SetParent(Transform? parent, bool worldPositionStays = true)
    {
        if (parent == Parent) return;
        for (var p = parent; p is not null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under its own child '{parent!.GameObject.Name}'.");
        if (parent is not null && parent.GameObject.Scene != GameObject.Scene)
            throw new InvalidOperationException($"Cannot parent '{GameObject.Name}' under '{parent.GameObject.Name}' of another scene.");

        Vector3 position = Position;
        Quaternion rotation = Rotation;
        Vector3 scale = LossyScale;
        bool wasActive = GameObject.ActiveInHierarchy;

        if (Parent is null) GameObject.Scene.RemoveRoot(this);
        else Parent._children.Remove(this);
        Parent = parent;
        if (parent is null) GameObject.Scene.AddRoot(this);
        else parent._children.Add(this);

        if (worldPositionStays)
        {
            _localPosition = parent is null ? position : parent.InverseTransformPoint(position);
            _localRotation = parent is null ? rotation : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * rotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            _localScale = new Vector3(SafeDivide(scale.X, parentScale.X), SafeDivide(scale.Y, parentScale.Y), SafeDivide(scale.Z, parentScale.Z));
        }
        MarkDirty();
        GameObject.OnHierarchyActiveMaybeChanged(wasActive);
    }

    public void SetSiblingIndex(int index)
    {
        var list = Parent?._children;
        if (list is null)
        {
            GameObject.Scene.MoveRoot(this, index);
            return;
        }
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    public bool IsChildOf(Transform other)
    {
        for (var p = this; p is not null; p = p.Parent)
            if (p == other) return true;
        return false;
    }

    /// <summary>Finds a direct child by name, or a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        Transform? current = this;
        foreach (var part in path.Split('/'))
        {
            current = current?._children.FirstOrDefault(c => c.GameObject.Name == part);
            if (current is null) return null;
        }
        return current;
    }

    /// <summary>Sets the world pose in one change (one version step), as the physics step does for each moving body.</summary>
    internal void SetWorldPoseFromPhysics(Vector3 position, Quaternion rotation)
    {
        if (Parent is not null)
        {
            Position = position;
            Rotation = rotation;
            return;
        }
        _localPosition = position;
        _localRotation = rotation;
        MarkDirty();
    }

    /// <summary>Called after any change of the local values; override to react (layout, physics sync).</summary>
    protected virtual void OnChanged() { }

    /// <summary>Marks this transform and its subtree changed, for subclasses that keep pose data of their own.</summary>
    protected void MarkChanged() => MarkDirty();

    /// <summary>Recomputes this subtree's dirty world matrices (and any pose data a subclass keeps).</summary>
    internal void BringUpToDate()
    {
        if (!_pending) return;
        _pending = false;
        if (_dirty) Recompute();
        OnBringUpToDate();
        foreach (var child in _children) child.BringUpToDate();
    }

    /// <summary>Called once per update's end, before the read phase; override to settle cached pose data.</summary>
    protected virtual void OnBringUpToDate() { }

    private void MarkDirty()
    {
#if DEBUG
        if (GameObject?.Scene.ReadPhase == true)
            ReadPhaseChecks.Fault($"'{GameObject.Name}' was moved in the read phase, while other threads may read it.");
#endif
        _dirty = true;
        _pending = true;
        for (var p = Parent; p is not null && !p._pending; p = p.Parent) p._pending = true;
        Version++;
        OnChanged();
        foreach (var child in _children) child.MarkDirty();
    }

    private void Recompute()
    {
        _localToWorld = ComputeLocalToWorld();
        _dirty = false;
    }

    private Matrix4x4 ComputeLocalToWorld()
    {
        var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) * Matrix4x4.CreateTranslation(_localPosition);
        return Parent is null ? local : local * Parent.LocalToWorld;
    }

    private static float SafeDivide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
}
