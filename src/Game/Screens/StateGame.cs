using System.Numerics;
using Pairfall.Engine.Singletons;
using Pairfall.Game.Match;

namespace Pairfall.Game.Screens;

// Stand-in until the in-level screen is built; the real screen replaces it. Stars are counted at once,
// without their flights, so the heads-up text and the result of a level are right meanwhile.
public sealed class StateGame : MonoSingleton<StateGame>
{
    public int StarCount { get; set; }

    public void OnStartNewLevel() => StarCount = 0;

    public void OnMatch(Vector3 position, int combo)
    {
        int level = GameManager.HasInstance ? GameManager.I.CurrentLevel : 0;
        StarCount += level <= 1 ? 1 : Math.Max(ComboBar.InstanceOrNull?.ComboIndex ?? 0, 2) - 1;
        ClockController.InstanceOrNull?.TrackingObjectMatch();
    }

    public void AddStarOnClear() => StarCount++;

    public void UpdateBoosterUI() { }

    public void OnUsePreboosterTime() => ClockController.InstanceOrNull?.AddTime(60);
}
