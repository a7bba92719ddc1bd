using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.UI;

/// <summary>
/// Walks the enabled canvases bottom first and each canvas's tree in sibling order, and fills a draw list:
/// canvas groups multiply their alpha down, masks push and pop clip rectangles, and every drawable adds its
/// commands. Reuses its storage: a steady UI builds its list without allocating.
/// </summary>
public sealed class UiDrawListBuilder
{
    private Rect[] _clips = new Rect[16];
    private int _clipDepth;

    /// <summary>Clears the list and fills it with the scene's UI.</summary>
    public void Build(Scene scene, UiDrawList list)
    {
        list.Clear();
        var ui = scene.FindSystem<UiSystem>();
        if (ui is null) return;
        var canvases = ui.CanvasesInDrawOrder;
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            _clipDepth = 0;
            Walk(list, canvas.Transform, new UiDrawContext(canvas.ScaleFactor, 1f), true);
        }
    }

    private void Walk(UiDrawList list, Transform t, UiDrawContext ctx, bool isCanvasRoot)
    {
        var obj = t.GameObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return;
        var components = obj.Components;
        Mask? mask = null;
        float alpha = ctx.Alpha;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case Canvas nested when !isCanvasRoot && (!nested.Enabled || nested.DrawsSeparately):
                    return;
                case CanvasGroup group when group.Enabled:
                    alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
                    break;
                case Mask m when m.Enabled:
                    mask = m;
                    break;
            }
        }
        if (alpha <= 0f) return;
        ctx = new UiDrawContext(ctx.ScaleFactor, alpha);

        if (mask is not null) PushClip(list, mask.RectTransform.ScreenBounds);
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c is not IUiDrawable drawable || !c.Enabled || c.IsDestroyed) continue;
            if (mask is { ShowMaskGraphic: false } && c is Graphic) continue;
            drawable.Populate(list, ctx);
        }
        for (int i = 0; i < t.ChildCount; i++) Walk(list, t.GetChild(i), ctx, false);
        if (mask is not null) PopClip(list);
    }

    private void PushClip(UiDrawList list, Rect bounds)
    {
        var clip = _clipDepth > 0 ? Intersect(_clips[_clipDepth - 1], bounds) : bounds;
        if (_clipDepth == _clips.Length) Array.Resize(ref _clips, _clips.Length * 2);
        _clips[_clipDepth++] = clip;
        list.Add(UiDrawKind.PushClip).Clip = clip;
    }

    private void PopClip(UiDrawList list)
    {
        _clipDepth--;
        // The clip to go back to; a negative width means no clip at all.
        list.Add(UiDrawKind.PopClip).Clip = _clipDepth > 0 ? _clips[_clipDepth - 1] : new Rect(0, 0, -1, -1);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float x0 = MathF.Max(a.XMin, b.XMin), y0 = MathF.Max(a.YMin, b.YMin);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new Rect(x0, y0, MathF.Max(0, x1 - x0), MathF.Max(0, y1 - y0));
    }
}
