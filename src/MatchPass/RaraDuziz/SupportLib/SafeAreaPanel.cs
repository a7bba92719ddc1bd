using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;

namespace RaraDuziz.SupportLib;

/// <summary>
/// The pass screens' own safe-area panel: from its start it keeps the panel inside the part of the window
/// the player can use (clear of notches and rounded corners), and fits again when the window or its safe area changes.
/// A safe area that is the whole window leaves the panel as laid out.
/// </summary>
public sealed class SafeAreaPanel : Component
{
    public RectTransform? m_panel;

    private int _fittedVersion = -1;
    private Pairfall.Engine.Mathematics.Rect _fittedArea;

    protected override void Start()
    {
        m_panel ??= Transform as RectTransform;
        Fit();
    }

    protected override void LateUpdate()
    {
        var screen = Scene.Screen;
        if (screen.Version != _fittedVersion || !screen.SafeArea.Equals(_fittedArea)) Fit();
    }

    private void Fit()
    {
        if (m_panel is null) return;
        var screen = Scene.Screen;
        _fittedVersion = screen.Version;
        var area = _fittedArea = screen.SafeArea;
        if (area.Width == screen.Width && area.Height == screen.Height && area.X == 0 && area.Y == 0)
        {
            m_panel.AnchorMin = Vector2.Zero;
            m_panel.AnchorMax = Vector2.One;
            return;
        }
        if (screen.Width <= 0 || screen.Height <= 0 || area.Width <= 0 || area.Height <= 0) return;
        m_panel.AnchorMin = new Vector2(area.X / screen.Width, area.Y / screen.Height);
        m_panel.AnchorMax = new Vector2((area.X + area.Width) / screen.Width, (area.Y + area.Height) / screen.Height);
    }

    /// <summary>Wraps a pass screen's content in a stretched holder that is fitted to the safe area.</summary>
    public static SafeAreaPanel Wrap(RectTransform content)
    {
        var parent = content.ParentRect ?? throw new InvalidOperationException($"'{content.GameObject.Name}' has no parent rectangle to fit in.");
        int index = content.SiblingIndex;
        var holder = Ui.CreateRect("SafeArea", parent);
        holder.Stretch();
        holder.SetSiblingIndex(index);
        content.SetParent(holder, false);
        return holder.GameObject.AddComponent<SafeAreaPanel>();
    }
}
