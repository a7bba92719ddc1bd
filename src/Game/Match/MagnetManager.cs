using Pairfall.Engine.Singletons;

namespace Pairfall.Game.Match;

// Stand-in until the magnet booster is built; the real one replaces it. It only ends the spawning state.
public sealed class MagnetManager : MonoSingleton<MagnetManager>
{
    public void SetActive(bool isActive) { }

    public void DoMagnetThing(float delay)
    {
        if (GameManager.HasInstance) GameManager.I.IsSpawning = false;
    }
}
