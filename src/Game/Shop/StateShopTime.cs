namespace Pairfall.Game.Shop;

/// <summary>The booster selection's extra-time shop.</summary>
public sealed class StateShopTime : StateShopBooster
{
    public StateShopTime() => Kind = BoosterShopKind.Time;
}
