namespace Pairfall.Game.Shop;

/// <summary>The level's freeze shop.</summary>
public sealed class StateShopFreeze : StateShopBooster
{
    public StateShopFreeze() => Kind = BoosterShopKind.Freeze;

    /// <summary>The shop of the current scene, once built.</summary>
    public static StateShopFreeze? I { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        I = this;
    }
}
