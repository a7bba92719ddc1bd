using System.Numerics;
using Pairfall.Engine.Mathematics;

namespace Pairfall.Engine.Rendering;

/// <summary>
/// What a world frame is drawn from: every drawn mesh with its transform, colours and outline, and the camera,
/// light and screen. When a frame's signature equals the last one's, the picture would be the same, so the
/// renderer may show the last one again (a paused level, a result screen over a finished one, a still home).
/// Two buffers swapped each frame: a steady world compares without allocating.
/// </summary>
public sealed class WorldFrameSignature
{
    private struct Entry
    {
        public MeshRenderer Renderer;
        public Mesh Mesh;
        public int MeshVersion;
        public Matrix4x4 World;
        public Color Tint;
        public Color OutlineColor;
        public float OutlineWidth;
        public bool CastShadows;
    }

    private Entry[] _current = new Entry[256];
    private Entry[] _previous = new Entry[256];
    private int _count;
    private int _previousCount = -1;
    private Matrix4x4 _view, _previousView;
    private float[] _settings = new float[32];
    private float[] _previousSettings = new float[32];
    private int _settingCount, _previousSettingCount;

    /// <summary>Starts a frame seen through a camera's world-to-clip matrix.</summary>
    public void Begin(Matrix4x4 worldToClip)
    {
        _count = 0;
        _view = worldToClip;
    }

    public void Add(MeshRenderer renderer, Matrix4x4 world)
    {
        if (_count == _current.Length)
        {
            Array.Resize(ref _current, _count * 2);
            Array.Resize(ref _previous, _count * 2);
        }
        ref var e = ref _current[_count++];
        e.Renderer = renderer;
        e.Mesh = renderer.Mesh!;
        e.MeshVersion = renderer.Mesh!.Version;
        e.World = world;
        e.Tint = renderer.Tint;
        e.OutlineColor = renderer.OutlineColor;
        e.OutlineWidth = renderer.OutlineWidth;
        e.CastShadows = renderer.CastShadows;
    }

    /// <summary>Ends the frame with the drawer's other settings (light, screen, ...); true when it is the same as the frame before it.</summary>
    public bool End(ReadOnlySpan<float> settings)
    {
        if (settings.Length > _settings.Length)
        {
            _settings = new float[settings.Length];
            _previousSettings = new float[settings.Length];
            _previousCount = -1;
        }
        settings.CopyTo(_settings);
        _settingCount = settings.Length;
        bool same = _count == _previousCount && _view == _previousView && _settingCount == _previousSettingCount
            && _settings.AsSpan(0, _settingCount).SequenceEqual(_previousSettings.AsSpan(0, _settingCount));
        for (int i = 0; same && i < _count; i++) same = Same(in _current[i], in _previous[i]);
        (_current, _previous) = (_previous, _current);
        _previousCount = _count;
        _previousView = _view;
        (_settings, _previousSettings) = (_previousSettings, _settings);
        _previousSettingCount = _settingCount;
        return same;
    }

    /// <summary>Forgets the last frame, so the next one counts as changed (after a resize or a lost picture).</summary>
    public void Reset() => _previousCount = -1;

    private static bool Same(in Entry a, in Entry b) =>
        ReferenceEquals(a.Renderer, b.Renderer) && ReferenceEquals(a.Mesh, b.Mesh) && a.MeshVersion == b.MeshVersion
        && a.World == b.World && a.Tint == b.Tint && a.OutlineColor == b.OutlineColor
        && a.OutlineWidth == b.OutlineWidth && a.CastShadows == b.CastShadows;
}
