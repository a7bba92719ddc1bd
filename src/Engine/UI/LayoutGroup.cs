using System.Numerics;
using Pairfall.Engine.Scenes;

namespace Pairfall.Engine.UI;

/// <summary>
/// Places its active children one after another (in sibling order) with spacing and padding, aligned
/// inside its rectangle; it can stretch them across and grow itself to fit them (a scroll view's content).
/// Runs at the end of every frame, and on demand with <see cref="LayoutNow"/>. Children keep their own size
/// along the list.
/// </summary>
public abstract class LayoutGroup : Component
{
    public float Spacing { get; set; }

    public Padding Padding { get; set; }

    public LayoutAlignment ChildAlignment { get; set; } = LayoutAlignment.UpperCenter;

    /// <summary>Stretches each child across the list (its width in a vertical list).</summary>
    public bool ControlChildCrossSize { get; set; }

    /// <summary>Grows or shrinks this rectangle along the list to fit the children and padding.</summary>
    public bool FitToContent { get; set; }

    /// <summary>True for a top-to-bottom list.</summary>
    protected abstract bool Vertical { get; }

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>Lays the children out now.</summary>
    public void LayoutNow()
    {
        var self = RectTransform;
        int count = 0;
        float along = 0f;
        for (int i = 0; i < self.ChildCount; i++)
        {
            if (self.GetChild(i) is not RectTransform child || !child.GameObject.ActiveSelf) continue;
            along += Vertical ? child.Rect.Height : child.Rect.Width;
            count++;
        }
        if (count > 1) along += Spacing * (count - 1);
        float total = along + (Vertical ? Padding.Top + Padding.Bottom : Padding.Left + Padding.Right);
        if (FitToContent)
        {
            var size = self.Size;
            self.Size = Vertical ? size with { Y = total } : size with { X = total };
        }

        var rect = self.Rect;
        int column = (int)ChildAlignment % 3; // 0 left, 1 centre, 2 right
        int row = (int)ChildAlignment / 3;    // 0 upper, 1 middle, 2 lower
        float innerLeft = rect.XMin + Padding.Left, innerRight = rect.XMax - Padding.Right;
        float innerTop = rect.YMax - Padding.Top, innerBottom = rect.YMin + Padding.Bottom;

        // The first child's leading edge: top for a vertical list, left for a horizontal one.
        float cursor = Vertical
            ? row switch { 0 => innerTop, 1 => (innerTop + innerBottom + along) * 0.5f, _ => innerBottom + along }
            : column switch { 0 => innerLeft, 1 => (innerLeft + innerRight - along) * 0.5f, _ => innerRight - along };

        for (int i = 0; i < self.ChildCount; i++)
        {
            if (self.GetChild(i) is not RectTransform child || !child.GameObject.ActiveSelf) continue;
            var anchor = new Vector2(0f, 1f);
            child.AnchorMin = anchor;
            child.AnchorMax = anchor;
            var size = child.Rect.Size;
            if (ControlChildCrossSize)
            {
                size = Vertical ? size with { X = innerRight - innerLeft } : size with { Y = innerTop - innerBottom };
                child.SizeDelta = size;
            }
            float left, bottom;
            if (Vertical)
            {
                bottom = cursor - size.Y;
                left = column switch { 0 => innerLeft, 1 => (innerLeft + innerRight - size.X) * 0.5f, _ => innerRight - size.X };
                cursor -= size.Y + Spacing;
            }
            else
            {
                left = cursor;
                bottom = row switch { 0 => innerTop - size.Y, 1 => (innerTop + innerBottom - size.Y) * 0.5f, _ => innerBottom };
                cursor += size.X + Spacing;
            }
            var pivotPos = new Vector2(left, bottom) + size * child.Pivot;
            var anchorPoint = new Vector2(rect.XMin, rect.YMax);
            child.AnchoredPosition = pivotPos - anchorPoint;
        }
    }

    protected internal override void Awake()
    {
        if (Transform is not UI.RectTransform)
            throw new InvalidOperationException($"The {GetType().Name} on '{Name}' needs a RectTransform.");
    }

    protected internal override void OnEnable() => Scene.GetSystem<UiSystem>().Register(this);

    protected internal override void OnDisable() => Scene.FindSystem<UiSystem>()?.Unregister(this);

    internal int Depth
    {
        get
        {
            int depth = 0;
            for (Transform? t = Transform.Parent; t is not null; t = t.Parent) depth++;
            return depth;
        }
    }
}
