namespace Pairfall.Game.App;

// Stand-in until the pass controller's wiring is built; the real one fills the pass library's hooks.
public static class MatchPassActionInitializer
{
    public static void InitAction() { }
}
