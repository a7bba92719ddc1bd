using Pairfall.Engine.Scenes;

namespace Pairfall.Game.Screens;

/// <summary>
/// The popups of features that are not in the game yet, each under the name the game opens it by. A feature
/// that arrives removes its line here and registers its own screen under the same name. Every feature has
/// arrived: the list is empty, kept as the place the next one starts from.
/// </summary>
public static class StandInScreens
{
    public static List<GameState> Create(Scene scene, int sortOrder) => [];
}
