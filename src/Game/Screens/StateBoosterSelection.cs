namespace Pairfall.Game.Screens;

// Stand-in until the booster selection screen is built; the real screen replaces it. No booster is chosen.
public static class StateBoosterSelection
{
    public static bool IsMagnetActive() => false;

    public static bool IsTimeActive() => false;
}
