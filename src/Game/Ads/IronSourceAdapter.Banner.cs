/*
 * Loads and shows the banner through a load state that decides whether a request goes out.
 * BannerLoop and SetBannerPosition call RequestBannerAds, which sets Downloading; the network's
 * events later move the state to Loaded or Error. A newly loaded banner is displayed only while
 * mBannerVisibility is true, so hiding it survives later loads.
 */
using Pairfall.Engine.Diagnostics;
using Pairfall.Game.Analytics;

namespace Pairfall.Game.Ads;

public sealed partial class IronSourceAdapter
{
    public const string NO_BANNER_HOOK_WARNING = "Action OnBannerLoaded must be set if your game use banner border";

    private AdsLoadState mBannerLoadState = AdsLoadState.Idle;
    private int downloadingCount;

    public AdsLoadState BannerLoadState => mBannerLoadState;

    /// <summary>Top, top-left and top-right sit at the top; everything else at the bottom.</summary>
    public static bool IsTop(BannerPosition position) =>
        position is BannerPosition.Top or BannerPosition.TopLeft or BannerPosition.TopRight;

    public override void RequestBannerAds()
    {
        if (mBannerLoadState == AdsLoadState.Downloading)
        {
            // The variable holds the count prior to this call: the first two requests during a
            // download see 0 and 1 and return, the third sees 2 and restarts.
            int before = downloadingCount++;
            if (before != 2) return;
            // Stuck three requests in a row: start the banner over.
            _sdk.DestroyBanner();
            InitBanner();
            // Back to Idle, so the code below goes on to a fresh load in this same call.
            ResetBannerState();
            downloadingCount = 0;
        }
        if (mBannerLoadState == AdsLoadState.Loaded) return;
        Breadcrumb("ADS_BANNER_REQUEST");
        try
        {
            mBannerLoadState = AdsLoadState.Downloading;
            _sdk.LoadBanner(IsTop(mBannerPosition));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"{Tag}: banner request failed ({e.Message})");
            // Error does not block RequestBannerAds, so the loop's next pass tries again.
            mBannerLoadState = AdsLoadState.Error;
        }
    }

    public override void InitBanner()
    {
        _sdk.InitBanner();
        // The banner starts hidden; OnBannerLoaded displays it if mBannerVisibility allows.
        _sdk.HideBanner();
    }

    public override void ResetBannerState() => mBannerLoadState = AdsLoadState.Idle;

    public override bool IsBannerStateLoadingOrLoaded() =>
        mBannerLoadState is AdsLoadState.Downloading or AdsLoadState.Loaded;

    public override void SetBannerPosition(BannerPosition position)
    {
        mBannerPosition = position;
        RequestBannerAds();
    }

    public override void ShowAdsBanner()
    {
        mBannerVisibility = true;
        _sdk.DisplayBanner();
        // Listeners hear true only for a loaded banner; otherwise OnBannerLoaded calls this method
        // again once the load is done.
        if (mBannerLoadState == AdsLoadState.Loaded) AdsManager.EventOnBannerAdsChanged?.Invoke(true);
    }

    public override void HideAdsBanner()
    {
        mBannerVisibility = false;
        _sdk.HideBanner();
        AdsManager.EventOnBannerAdsChanged?.Invoke(false);
    }

    private void OnBannerLoaded()
    {
        Breadcrumb("ADS_BANNER_LOADED");
        if (AdsManager.OnBannerLoaded is { } hook) hook();
        else Log.Warning(NO_BANNER_HOOK_WARNING);
        Track(t => t.TrackAdsShow(AdsType.Banner));
        // Has to precede ShowAdsBanner, which raises the changed event only in the Loaded state.
        mBannerLoadState = AdsLoadState.Loaded;
        downloadingCount = 0;
        if (!mBannerVisibility) return;
        try
        {
            ShowAdsBanner();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Warning($"{Tag}: the banner did not show ({e.Message})");
            mBannerLoadState = AdsLoadState.Error;
        }
    }

    private void OnBannerLoadFailed()
    {
        Breadcrumb("ADS_BANNER_LOAD_FAIL");
        mBannerLoadState = AdsLoadState.Error;
    }

    private void OnBannerClicked()
    {
        SessionFlag.Enable = true;
        Track(t => t.TrackAdsClick(AdsType.Banner));
    }
}
