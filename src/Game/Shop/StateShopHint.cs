namespace Pairfall.Game.Shop;

/// <summary>The level's hint shop.</summary>
public sealed class StateShopHint : StateShopBooster
{
    public StateShopHint() => Kind = BoosterShopKind.Hint;

    /// <summary>The shop of the current scene, once built.</summary>
    public static StateShopHint? I { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        I = this;
    }
}
