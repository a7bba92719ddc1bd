using Pairfall.Engine.Singletons;

namespace Pairfall.Game.Match;

/// <summary>
/// A short count of recent matches (up to 3) that forgets them 1.5 s after the last one; the matcher hands
/// it to the match animation. No rule depends on it.
/// </summary>
public sealed class ComboManager : MonoSingleton<ComboManager>
{
    public const float MAX_TIME = 1.5f;
    public const int MAX_COMBO = 3;

    private int combo;
    private float timer = MAX_TIME;

    public int Combo => combo;

    public int GetCombo() => combo;

    public void AddCombo()
    {
        combo = Math.Min(combo + 1, MAX_COMBO);
        timer = MAX_TIME;
    }

    protected override void Update()
    {
        if (combo <= 0) return;
        timer -= Scene.Clock.DeltaTime;
        if (timer > 0f) return;
        combo = 0;
        timer = MAX_TIME;
    }
}
