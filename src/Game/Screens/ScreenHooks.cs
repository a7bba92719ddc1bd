namespace Pairfall.Game.Screens;

/// <summary>
/// What the screens ask of features that plug in later (piggy bank, offers, rating). Each feature fills its
/// hook at start-up; until then the safe answer holds: nothing to buy, nothing to offer, not rated.
/// </summary>
public static class ScreenHooks
{
    // The piggy bank answers from its own controller.
    public static Func<bool> CanBuyPiggyBank = Rewards.PiggyBankController.CanBuy;

    /// <summary>The coins in the piggy bank (0 to 600).</summary>
    public static Func<int> PiggyBankProgress = Rewards.PiggyBankController.GetPiggybankProgress;

    public static Func<bool> CanShowSpecialOffer = static () => false;

    public static Func<TimeSpan> TimeToNextSpecialOffer = static () => TimeSpan.Zero;

    public static Func<bool> EventOfferHasPackLeft = static () => false;

    /// <summary>True once the player has rated the game.</summary>
    public static Func<bool> IsRated = static () => RatingCotroller.isRated();

    /// <summary>Run on every entry to home before its popups open by themselves (the pass re-checks its season).</summary>
    public static Action? HomeEntered;

    /// <summary>Whether the pass opened itself on this home entry; the flag says whether it is the first entry.</summary>
    public static Func<bool, bool> PassAutoShow = static _ => false;

    /// <summary>Run when home is left (the pass button hides).</summary>
    public static Action? HomeLeft;

    /// <summary>Puts every hook back to its safe answer (tests start afresh).</summary>
    public static void Reset()
    {
        CanBuyPiggyBank = Rewards.PiggyBankController.CanBuy;
        PiggyBankProgress = Rewards.PiggyBankController.GetPiggybankProgress;
        CanShowSpecialOffer = static () => false;
        TimeToNextSpecialOffer = static () => TimeSpan.Zero;
        EventOfferHasPackLeft = static () => false;
        IsRated = static () => RatingCotroller.isRated();
        HomeEntered = null;
        PassAutoShow = static _ => false;
        HomeLeft = null;
        ResultFlow.ForgetClaim();
    }
}
