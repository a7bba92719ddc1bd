using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;

namespace Pairfall.Game.Match;

/// <summary>
/// The coloured outline around a model: a switch, a colour and a width in pixels, drawn by the model's
/// renderer. Switched off it draws nothing whatever its width.
/// </summary>
public sealed class Outline : Component
{
    private MeshRenderer? _renderer;
    private bool _on;
    private float _width;
    private Color _color = Color.White;

    public bool IsOn
    {
        get => _on;
        set
        {
            _on = value;
            Apply();
        }
    }

    public float OutlineWidth
    {
        get => _width;
        set
        {
            _width = value;
            Apply();
        }
    }

    public Color OutlineColor
    {
        get => _color;
        set
        {
            _color = value;
            Apply();
        }
    }

    protected override void Awake()
    {
        _renderer = GetComponent<MeshRenderer>() ?? GetComponentInChildren<MeshRenderer>(true);
        Apply();
    }

    private void Apply()
    {
        _renderer ??= GameObject?.GetComponent<MeshRenderer>() ?? GameObject?.GetComponentInChildren<MeshRenderer>(true);
        if (_renderer is null) return;
        _renderer.OutlineWidth = _on ? _width : 0f;
        _renderer.OutlineColor = _color;
    }
}
