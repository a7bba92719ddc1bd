using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Ads;
using Pairfall.Game.App;

namespace Pairfall.Desktop.Scenes;

/// <summary>
/// The house adverts over the game's home screen (--scene house-ads): a rewarded video as soon as one is
/// loaded, then an interstitial, in turn, each as the ads facade shows it in play.
/// </summary>
public static class HouseAdsScene
{
    public static void Build(Scene scene)
    {
        MainSceneBuilder.Build(scene, SceneContent.Options(keepLogOn: true));
        new SceneObject("HouseAdsDemo", scene).AddComponent<HouseAdsDemo>();
    }

    private sealed class HouseAdsDemo : Component
    {
        private const string Placement = "DevScene";
        private bool _videoNext = true;
        private bool _waiting;

        protected override void Update()
        {
            if (_waiting || AdsManager.IsAdShowing()) return;
            if (_videoNext && AdsManager.IsRewardVideoAvailable())
            {
                _waiting = true;
                AdsManager.ShowRewardVideo(Placement, rewarded => Ended("rewarded video", rewarded));
            }
            else if (!_videoNext && AdsManager.IsInterstitialAvailable())
            {
                _waiting = true;
                AdsManager.ShowInterstitial(Placement, shown => Ended("interstitial", shown));
            }
        }

        private void Ended(string kind, bool result)
        {
            Log.Info($"HouseAdsScene: {kind} ended ({result})");
            _videoNext = !_videoNext;
            _waiting = false;
        }
    }
}
