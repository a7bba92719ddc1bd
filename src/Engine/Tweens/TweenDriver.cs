using System.Numerics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.Tweens;

/// <summary>
/// Reads and writes the animated value of one tween. Every value travels as a Vector4 (a float in X, a
/// vector in XY or XYZ, a colour as RGBA), so the timing code is one for all kinds. Drivers are pooled by
/// the tween system and must drop their references in <see cref="Clear"/>.
/// </summary>
internal abstract class TweenDriver
{
    private SceneObject? _owner;
    private Component? _component;

    internal abstract object? Target { get; }

    /// <summary>True once the target's object or component has been destroyed: its tweens end quietly.</summary>
    internal bool IsTargetGone => (_owner is not null && _owner.IsDestroyed) || (_component is not null && _component.IsDestroyed);

    /// <summary>False for tweens whose start is fixed by their shape (punches, paths).</summary>
    internal virtual bool SupportsFrom => true;

    internal abstract Vector4 Read();

    internal abstract void Write(Vector4 value);

    /// <summary>Called once when the tween starts, after its start and end values are known.</summary>
    internal virtual void Prepare(TweenCore core) { }

    /// <summary>Writes the value at an eased progress; <paramref name="loops"/> counts incremental loops done.</summary>
    internal virtual void Apply(TweenCore core, float eased, int loops) => Write(core.Start + core.Change * (eased + loops));

    internal virtual void Clear()
    {
        _owner = null;
        _component = null;
    }

    /// <summary>Remembers what must stay alive for the tween to go on writing.</summary>
    protected void Watch(object? target)
    {
        switch (target)
        {
            case Component c:
                _component = c;
                _owner = c.GameObject;
                break;
            case Transform t:
                _owner = t.GameObject;
                break;
            case SceneObject o:
                _owner = o;
                break;
        }
    }

    protected static Vector3 Xyz(Vector4 v) => new(v.X, v.Y, v.Z);
}
