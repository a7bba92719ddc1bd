namespace Pairfall.Game.Ads;

// Stand-in until the ad-break countdown notice is built; the real one replaces it.
public static class AdBreakNoti
{
    public static void OnUpdate() { }

    public static void OnHide() { }
}
