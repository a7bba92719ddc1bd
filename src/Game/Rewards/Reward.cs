using System.Numerics;
using Pairfall.Engine.Scenes;
using Pairfall.Engine.UI;
using Pairfall.Game.UI;

namespace RewardCheckPoint;

/// <summary>A check point's icon on the reward bar: the gift, and a tick once it has been reached.</summary>
public sealed class Reward : Component
{
    private Action? _action;

    public Image imageReward = null!;
    public Image checkMark = null!;
    public bool isClaimed;

    public RectTransform Rect => (RectTransform)Transform;

    public void SetAction(Action? action) => _action = action;

    public void OnClick() => _action?.Invoke();

    public void SetState(bool claimed)
    {
        isClaimed = claimed;
        imageReward.Color = claimed ? RewardProgress.ClaimedTint : Look.White;
        checkMark.GameObject.SetActive(claimed);
    }

    public Vector3 GetImageRewardTransform() => imageReward.Transform.Position;
}
