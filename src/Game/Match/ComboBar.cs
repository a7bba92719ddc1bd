using Pairfall.Engine.Singletons;

namespace Pairfall.Game.Match;

// Stand-in until the combo bar is built; the real bar replaces it.
public sealed class ComboBar : MonoSingleton<ComboBar>
{
    /// <summary>The multiplier step of the bar; 0 while there is no bar.</summary>
    public int ComboIndex { get; set; }

    public void PauseComboBar() { }

    public void ResumeComboBarWithDelay() { }

    public void IncreaseCombo() { }

    public void OnLevelComplete() { }

    public void ResetCombo() { }
}
