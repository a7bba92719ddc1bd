using Pairfall.MatchPass.Data;

namespace RaraDuziz.MatchPass;

/// <summary>An object for the player's collection; quantity 1 to 4 names which one.</summary>
public sealed class Object : Reward
{
    public Object(string text)
        : base(text) { }

    public Object(int quantity)
        : base(RewardType.Object, quantity) { }

    public override string GetIconName() => "icon_object";

    /// <summary>Objects go to the pass's own list of won objects rather than through the reward hook.</summary>
    public override void Claim() =>
        ClaimedObjects.ClaimNewObject(MatchPassObjectPackData.DinosaurPack, MatchPassObjectPackData.DinosaurFor(_quantity));
}
