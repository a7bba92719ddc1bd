namespace Pairfall.Game.Shop;

/// <summary>The booster selection's magnet shop.</summary>
public sealed class StateShopMagnet : StateShopBooster
{
    public StateShopMagnet() => Kind = BoosterShopKind.Magnet;
}
