using Pairfall.Engine.Scenes;
using Pairfall.Game.Screens;

namespace Pairfall.Game.Rewards;

/// <summary>Makes the reward popups: the chest, the star multiplier, the piggy bank and its coin drop.</summary>
public static class RewardScreens
{
    public static List<GameState> Create(Scene scene, int sortOrder) =>
    [
        ScreenFactory.Create<StateOpenChest>(scene, ScreenNames.OpenChest, sortOrder),
        ScreenFactory.Create<StateStarMultiple>(scene, ScreenNames.StarMultiple, sortOrder),
        ScreenFactory.Create<StatePiggyBank>(scene, ScreenNames.PiggyBank, sortOrder),
        ScreenFactory.Create<StatePiggyBankAnimation>(scene, ScreenNames.PiggyBankAnimation, sortOrder),
    ];
}
