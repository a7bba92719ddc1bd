using Pairfall.Engine.Scenes;
using Pairfall.Game.UI;

namespace Pairfall.Game.Screens;

/// <summary>
/// The popups of features that are not in the game yet, each under the name the game opens it by. A feature
/// that arrives removes its line here and registers its own screen under the same name.
/// </summary>
public static class StandInScreens
{
    public static List<GameState> Create(Scene scene, int sortOrder)
    {
        var list = new List<GameState>
        {
            Plain(scene, sortOrder, ScreenNames.MatchPass, "Match Pass", "icon_ticket", "The season pass starts soon.", null),
        };
        return list;
    }

    private static StateStandIn Plain(Scene scene, int sortOrder, string name, string title, string icon, string message, Action? onClose) =>
        ScreenFactory.Create<StateStandIn>(scene, name, sortOrder, s =>
        {
            s.Title = title;
            s.Icon = icon;
            s.Message = message;
            s.WithButton("OK", Look.Green, null, onClose);
        });
}
