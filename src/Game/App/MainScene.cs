using Pairfall.Engine.Rendering;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Level;
using Pairfall.Game.Match;
using Pairfall.Game.Screens;

namespace Pairfall.Game.App;

/// <summary>The main scene as built, with the pieces that hosts, the bot and tests reach for.</summary>
public sealed record MainScene(
    Scene Scene,
    GameManager Game,
    GameLogicController Logic,
    ClockController Clock,
    WallManager Walls,
    ObjectLoader Loader,
    StateGame StateGame,
    Camera Camera);
