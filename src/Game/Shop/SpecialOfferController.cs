using Pairfall.Engine.Singletons;
using Pairfall.Game.Profile;

namespace Pairfall.Game.Shop;

/// <summary>
/// The beginner pack's periods: 48 hours each, one after another, until the pack has been granted. The home
/// screen shows the time left of the current one.
/// </summary>
public sealed class SpecialOfferController : MonoSingleton<SpecialOfferController>
{
    public const string SPECIAL_STAMP = "special";
    public const int PERIOD_HOURS = 48;

    /// <summary>Raised when a new period starts (the home screen changes its prize box then).</summary>
    public static event Action? PeriodStarted;

    public TimeSpan TimeToNextSpecialOffer { get; private set; }

    protected override void Awake()
    {
        if (TimeFromEventHelper.MeetConditionToExecuteNextEvent(SPECIAL_STAMP, PERIOD_HOURS)) ResetSpecialOffer();
        _Update();
    }

    /// <summary>Starts a new period now.</summary>
    public void ResetSpecialOffer()
    {
        TimeFromEventHelper.OnEventExecute(SPECIAL_STAMP);
        TimeToNextSpecialOffer = TimeSpan.FromHours(PERIOD_HOURS);
        PeriodStarted?.Invoke();
    }

#pragma warning disable IDE1006 // the framework's method name
    /// <summary>Recomputes the time left of the period; never negative.</summary>
    public void _Update()
#pragma warning restore IDE1006
    {
        var left = TimeSpan.FromHours(PERIOD_HOURS) - TimeFromEventHelper.TimeFromEvent(SPECIAL_STAMP);
        TimeToNextSpecialOffer = left < TimeSpan.Zero ? TimeSpan.Zero : left;
    }

    public static bool CanShowSpecial() => !ShopGrants.BeginnerGranted;

    public static bool CanShowSpecialBeginer() => CanShowSpecial();
}
