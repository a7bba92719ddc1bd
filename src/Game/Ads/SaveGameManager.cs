namespace Pairfall.Game.Ads;

// Stand-in until the ads facade's save container is built; the real one replaces it.
public static class SaveGameManager
{
    public static void Load(bool mandatory, bool optional) { }
}
