using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.Tweens;
using Pairfall.Engine.UI;
using Pairfall.Game.UI;

namespace RewardCheckPoint;

/// <summary>The reward bar's fill; check point icons are placed along its width.</summary>
public sealed class Progress : Component
{
    public Image fill = null!;

    public RectTransform Rect => (RectTransform)Transform;

    public void SetProgress(float fraction, bool withAnim)
    {
        Tween.KillTweensOf(fill);
        if (withAnim) fill.TweenFill(fraction, 0.3f).SetEase(Ease.OutQuad);
        else fill.FillAmount = fraction;
    }

    /// <summary>The point on the bar at a fraction of its width, in its parent's space (centre-anchored).</summary>
    public Vector3 GetFillPosition(float fraction)
    {
        float w = Rect.SizeDelta.X;
        return new Vector3(w * fraction - w * 0.5f, Rect.AnchoredPosition.Y, 0f);
    }
}
