using Pairfall.Engine.Singletons;

namespace Pairfall.Game.Match;

// Stand-in until the combo counter is built; the real counter replaces it.
public sealed class ComboManager : MonoSingleton<ComboManager>
{
    public int Combo { get; private set; }

    public void AddCombo() { }
}
