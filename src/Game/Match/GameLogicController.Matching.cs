using System.Numerics;
using Pairfall.Engine.Haptics;
using Pairfall.Engine.Mathematics;
using Pairfall.Engine.Tweens;
using Pairfall.Game.Ads;
using Pairfall.Game.Analytics;
using Pairfall.Game.Audio;
using Pairfall.Game.Level;
using Pairfall.Game.Profile;
using Pairfall.Game.RemoteConfig;
using Pairfall.Game.Rewards;
using Pairfall.Game.Screens;
using RewardCheckPoint;

namespace Pairfall.Game.Match;

public sealed partial class GameLogicController
{
    public static readonly (string Name, int Amount)[] RewardList1 =
        [("Star", 10), ("Star", 15), ("Coin", 2), ("Coin", 3), ("Hint", 1), ("Freeze", 1), ("ExtraTime", 1)];

    public static readonly (string Name, int Amount)[] RewardList2 =
        [("Star", 20), ("Star", 30), ("Coin", 5), ("Coin", 7), ("Coin", 10), ("Hint", 1), ("Freeze", 1), ("Hint", 2), ("Freeze", 2), ("Magnet", 1), ("ExtraTime", 1)];

    /// <summary>
    /// Scratch marks for UpdatePairCount, kept between calls to avoid allocating; only the first n
    /// entries mean anything, and only during a count.
    /// </summary>
    private bool[] _paired = new bool[64];

    // Grows at every level start, so a pair still flying from the level before cannot judge the new heap.
    private int _session;

    internal int Session => _session;

    /// <summary>Raised when a pair has gone and the heap was re-evaluated (after the pair animation).</summary>
    public event Action? PairRemoved;

    /// <summary>
    /// The pair animation: dragable0 (the selected object) and the held object rise apart, close in above
    /// the heap and vanish, 0.4 s after the tap.
    /// </summary>
    public void Match(DragableObject dragable0)
    {
        if (_gameManager.TutorialManager is { } tutorial) tutorial.IsStartTutorial = false;
        // The held object is read before the selection is cleared. The clearing comes before the
        // check, so a call with nothing held, or with the same object twice, ends with no
        // selection and no pair.
        var dragable1 = currentDragableObject;
        currentDragableObject = null;
        currentSelectedObject = null;
        if (dragable1 is null || dragable1 == dragable0) return;

        dragable0.BoxCollider.Enabled = false;
        dragable1.BoxCollider.Enabled = false;
        // Both leave the list now rather than when the animation ends, so that counts, hints and
        // pushes in the meantime ignore them.
        dragableObjects.Remove(dragable0);
        dragableObjects.Remove(dragable1);
        // OnDropToTarget kills running tweens, so it has to come before the moves below.
        dragable1.OnDropToTarget();
        dragable0.OnDropToTarget();

        var p0 = dragable0.Transform.Position;
        var p1 = dragable1.Transform.Position;
        var mid = new Vector3((p0.X + p1.X) * 0.5f, 0f, (p0.Z + p1.Z) * 0.5f);
        // The objects stop 1 unit either side of the midpoint: from X 1 and 5 the midpoint is 3,
        // so they go to 2 and 4.
        dragable0.Transform.TweenMove(new Vector3(mid.X + Side(p0.X, mid.X), DRAGABLE_HEIGHT, mid.Z), 0.2f);
        dragable1.Transform.TweenMove(new Vector3(mid.X + Side(p1.X, mid.X), DRAGABLE_HEIGHT, mid.Z), 0.2f);
        dragable0.ShowOutline();
        dragable1.ShowOutline();

        var flight = PairFlight.Take(this, dragable0, dragable1, _gameManager.CurrentLevel);
        flight.Fly(mid);
        ComboManager.InstanceOrNull?.AddCombo();
        // Read after AddCombo, so this match is included: 1 for the first, at most 3, and 0
        // without a manager. The flight keeps its own copy because the count can change before the
        // pair settles.
        combo = ComboManager.InstanceOrNull?.Combo ?? 0;
        flight.Combo = combo;
        flight.Close(mid);
        if (RewardProgress.IsMatchCondition(_gameManager.ObjectCount)) RewardProgress.OnIncreaseProgress?.Invoke(1);
    }

    /// <summary>Which way an object flies from the midpoint: right of it goes right, anything else left.</summary>
    public static float Side(float x, float midX) => x > midX ? 1f : -1f;

    // Step A: the objects that lay on the pair fall into the gap.
    internal void OnPairWakesHeap()
    {
        currentSelectedObject = null;
        // A sleeping body is not simulated, so it could hang in the air after its support has
        // gone.
        foreach (var obj in dragableObjects) obj.Rig.WakeUp();
    }

    // Step B: both objects leave the play area; the second goes to the tray when collection is on.
    internal void OnPairLeaves(DragableObject dragable0, DragableObject dragable1, int level)
    {
        var pool = Pool;
        dragable0.DisableOutline();
        dragable0.DisableRig();
        pool.Despawn(dragable0.GameObject);
        dragable0.Rig.IsKinematic = false;
        if (level != 0 && FirebaseRemoteConfigMgr.enableCollection && CardListManager.InstanceOrNull is { } tray) tray.Add(dragable1);
        else
        {
            dragable1.DisableOutline();
            dragable1.DisableRig();
            pool.Despawn(dragable1.GameObject);
        }
        VibrateManager.Haptic(HapticImpact.Medium);
    }

    // Step C: the heap is re-evaluated and the match is shown where the pair vanished.
    internal void OnPairSettled(DragableObject dragable0, int comboAtMatch, int session)
    {
        // DeSpawnDraggableObjects raises _session, so a flight that began in session 4 does
        // nothing here once the count is 5.
        if (session != _session) return;
        OnDragableObjectsRemove();
        var p = dragable0.Transform.Position;
        StateGame.InstanceOrNull?.OnMatch(p, comboAtMatch);
        ParticleMatchManager.InstanceOrNull?.PlayParticle(p);
        AudioSystem.playEffect("Appear_01", 0.45f);
    }

    public void OnDragableObjectsRemove()
    {
        var tutorial = _gameManager.TutorialManager;
        if (_gameManager.CurrentLevel == 0 && tutorial is { TutorialIndex: 1 })
        {
            tutorial.TutorialIndex = 2;
            tutorial.ShowTutAnimation2();
        }
        UpdateObjectPosition();
        UpdatePairCount();
        if (pairCount != 0)
        {
            if (_gameManager.CurrentLevel > 1) ComboBar.InstanceOrNull?.IncreaseCombo();
            OfferAdBreak();
            // A popup on its way out is not over the level any more: whoever closed it has opened input
            // again already (the ad break's end, resume), and closing it again here would leave it closed.
            if (StateManager.InstanceOrNull?.AnyPopupStaying() ?? false) _gameManager.DisableTouch = true;
        }
        else CompleteIfDone();
        PairRemoved?.Invoke();
    }

    /// <summary>
    /// Offers a break only when both ad limits allow it, more than 6 objects and more than 30 s
    /// remain, touch is enabled and no checkpoint reward is configured.
    /// </summary>
    private void OfferAdBreak()
    {
        var clock = _gameManager.ClockController;
        if (!AdsLimiter.CanShowInter(AdsLimitType.AdBreak) || !AdsLimiter.CanShowInter(AdsLimitType.Normal)) return;
        if (dragableObjects.Count <= 6 || clock.RemainTime <= 30f || _gameManager.DisableTouch || RewardProgress.IsValidConfig()) return;
        _gameManager.DisableTouch = true;
        OnPointerUp();
        // Set before the popup loads, since from then on the callback is what gives touch back. If
        // the popup does not load, the callback is dropped and touch is enabled below.
        StateAdbreak.callback = () => _gameManager.DisableTouch = false;
        if (AdsManager.IsInterstitialAvailable())
        {
            SaveLoadManager.UpdateGameData();
            if (StateManager.InstanceOrNull?.LoadPopup("StateAdbreak") == true) return;
            StateAdbreak.callback = null;
        }
        _gameManager.DisableTouch = false;
    }

    /// <summary>
    /// Runs its body at most once until isComplete is reset, and not at all once time is up.
    /// Objects without a partner do not prevent completion; they are only reported to tracking.
    /// </summary>
    private void CompleteIfDone()
    {
        if (isComplete || _gameManager.ClockController.IsTimeUp) return;
        if (dragableObjects.Count > 0) TrackingManager.InstanceOrNull?.TrackEvent("LEAK_OBJECT");
        isComplete = true;
        SaveLoadManager.ClearSaveGame();
        StateManager.InstanceOrNull?.EnableShield();
        _gameManager.TutorialManager?.HideInstruction(0.3f);
        _gameManager.OnClear();
        _gameManager.ClockController.OnClear();
        if (_gameManager.CurrentLevel > 1) ComboBar.InstanceOrNull?.OnLevelComplete();
    }

    /// <summary>Puts escaped objects back and pushes apart identical objects that lie on one another.</summary>
    public void UpdateObjectPosition()
    {
        bool tutorial = _gameManager.CurrentLevel == 0;
        foreach (var obj in dragableObjects)
        {
            // Relocating comes first so that the overlap test sees the new position.
            if (obj.IsOut()) obj.Relocate();
            if (NearByAnotherTileWithSameIndex(obj, dragableObjects)) obj.ForceMove();
            if (tutorial) obj.DisableOutline();
        }
    }

    /// <summary>
    /// Compares X and Z only, each with a limit of 0.1, so identical objects stacked at different
    /// heights count as near. Offsets of 0.05 and 0.02 are near; 0.05 and 0.2 are not.
    /// </summary>
    public static bool NearByAnotherTileWithSameIndex(DragableObject obj, List<DragableObject> list)
    {
        var p = obj.Transform.Position;
        foreach (var other in list)
        {
            if (other == obj || other.Index != obj.Index) continue;
            var q = other.Transform.Position;
            if (MathF.Abs(p.X - q.X) < 0.1f && MathF.Abs(p.Z - q.Z) < 0.1f) return true;
        }
        return false;
    }

    /// <summary>Counts the pairs left: each object pairs with the first later unpaired one of its model.</summary>
    public void UpdatePairCount()
    {
        // Models 1, 2, 1, 1 give one pair: the first object takes the third, and the second and
        // fourth find no partner. An odd object is simply not counted.
        int n = dragableObjects.Count;
        if (_paired.Length < n) _paired = new bool[Math.Max(n, _paired.Length * 2)];
        Array.Clear(_paired, 0, n);
        int pairs = 0;
        for (int i = 0; i < n; i++)
        {
            if (_paired[i]) continue;
            int model = dragableObjects[i].Index;
            for (int j = i + 1; j < n; j++)
            {
                if (_paired[j] || dragableObjects[j].Index != model) continue;
                _paired[i] = _paired[j] = true;
                pairs++;
                break;
            }
        }
        pairCount = pairs;
    }

    public void DeSpawnDraggableObjects()
    {
        _session++;
        var pool = Pool;
        while (dragableObjects.Count > 0)
        {
            var obj = dragableObjects[0];
            obj.Rig.UseGravity = false;
            obj.Rig.Velocity = Vector3.Zero;
            obj.BoxCollider.Enabled = false;
            pool.Despawn(obj.GameObject);
            dragableObjects.RemoveAt(0);
        }
    }

    public void OnGobackHome()
    {
        var pool = Pool;
        foreach (var obj in dragableObjects)
        {
            obj.DisableOutline();
            obj.DisableRig();
            pool.Despawn(obj.GameObject);
        }
        CardListManager.InstanceOrNull?.ClearList(true);
        dragableObjects.Clear();
    }

    /// <summary>The hint's choice: with none, the last object not being matched; with an object, its first partner.</summary>
    public DragableObject? GetHintObject(DragableObject? drag)
    {
        if (drag is null)
        {
            for (int i = dragableObjects.Count - 1; i >= 0; i--)
                if (!dragableObjects[i].WillDestroy) return dragableObjects[i];
            return null;
        }
        // Partners are found by Index. An object that has been lifted for a drop or is already in
        // a pair animation is passed over; null means no partner is available.
        foreach (var obj in dragableObjects)
            if (obj != drag && obj.Index == drag.Index && obj.CanUseForHint && !obj.WillDestroy) return obj;
        return null;
    }

    public void InitRewardCheckPoint()
    {
        // Removing the handler first keeps a single subscription however often this is called;
        // otherwise one checkpoint would open several chests.
        RewardProgress.OnShowReward -= ShowCheckPointReward;
        RewardProgress.OnShowReward += ShowCheckPointReward;
    }

    public void CheckToShowRewardCheckPoint(int level, int objectCount)
    {
        if (level > 0 && RewardProgress.IsMatchCondition(objectCount))
        {
            RewardProgress.OnVisibilityChange?.Invoke(true);
            RewardProgress.OnInit?.Invoke(objectCount);
        }
        else RewardProgress.OnVisibilityChange?.Invoke(false);
    }

    private void ShowCheckPointReward(int rewardIndex, Vector3 position)
    {
        StateOpenChest.OpenLocation = "Play";
        var list = rewardIndex != 0 ? RewardList2 : RewardList1;
        // Every entry is equally likely, so a name listed twice comes up more often: Star has 2
        // chances in 7 in RewardList1.
        StateOpenChest.rewardData = [list[GameRandom.Range(0, list.Length)]];
        RewardGrant.SetPending(StateOpenChest.rewardData);
        ComboBar.InstanceOrNull?.PauseComboBar();
        _gameManager.OnPause();
        SaveLoadManager.CheckAndSaveGame();
        Scene.Delayed.Schedule(0.2f, () =>
        {
            if (StateManager.InstanceOrNull?.LoadPopup("OpenChest") == true) return;
            // No chest to show: the level goes on rather than staying frozen.
            _gameManager.OnResume();
            ComboBar.InstanceOrNull?.ResumeComboBarWithDelay();
        });
    }
}
