using DIrorudove.HelpShift;
using DIrorudove.ISAdQuality;
using FirebaseService;
using Pairfall.Engine.Diagnostics;
using Pairfall.Engine.Scenes;
using Pairfall.Game.Platform;

namespace Pairfall.Game.Services;

/// <summary>
/// The platform services of a game run, each on its own object as the scene would hold them: the consent step
/// and the policy page first (the splash needs them), then the account, push messages, the leaderboard, the
/// support desk, deep links and ad quality, which wait for the cloud platform themselves.
/// </summary>
public static class ServicesBuilder
{
    public static void AddTo(Scene scene)
    {
        if (!ServicesPlatform.IsInstalled)
        {
            Log.Warning("Services: none installed before the scene; the local ones in memory are used");
            LocalServices.Reset();
        }
        if (UmpManager.I is null) Add<UmpManager>(scene, "UmpManager");
        if (!PolicyController.HasInstance) Add<PolicyController>(scene, "PolicyController");
        if (!FirebaseAuth.HasInstance) Add<FirebaseAuth>(scene, "FirebaseAuth");
        Add<FirebaseMessaging>(scene, "FirebaseMessaging");
        if (!GooglePlayerServiceMgr.HasInstance) Add<GooglePlayerServiceMgr>(scene, "GooglePlayerServiceMgr");
        if (!HelpShiftManager.HasInstance) Add<HelpShiftManager>(scene, "HelpShiftManager");
        if (!DeepLinkManager.HasInstance) Add<DeepLinkManager>(scene, "DeepLinkManager");
        if (!ISAdQualityManager.HasInstance) Add<ISAdQualityManager>(scene, "ISAdQualityManager");
    }

    private static void Add<T>(Scene scene, string name) where T : Component, new() => new SceneObject(name, scene).AddComponent<T>();
}
