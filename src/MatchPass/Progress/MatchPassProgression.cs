using Pairfall.Engine.Diagnostics;
using Pairfall.MatchPass.CheckPoints;
using Pairfall.MatchPass.Data;
using Pairfall.MatchPass.Hooks;
using Pairfall.MatchPass.Missions;
using Pairfall.MatchPass.Schedule;

namespace Pairfall.MatchPass.Progress;

/// <summary>
/// The pass's rules over an accepted definition and the stored progress: the season's progress record, the
/// current check point, applying pending counts, reward states and claims, won levels and the bonus bank.
/// The pass controller and its screens call these; nothing here draws.
/// </summary>
public sealed class MatchPassProgression
{
    public MatchPassProgression(MatchPassDataProcessor processor)
    {
        Processor = processor ?? throw new ArgumentNullException(nameof(processor));
    }

    public MatchPassDataProcessor Processor { get; }

    public MatchPassCheckPointManager? CheckPointManager => Processor.GetMatchPassCheckPointManager();

    public IReadOnlyList<MatchPassCheckPoint>? CheckPoints => CheckPointManager?.GetCheckPoints();

    public static MatchPassUserProgress? Progress => MatchPassUserProgress.Instance;

    public bool IsCompleteAllCheckPoint() => CheckPointManager?.IsCompleteAllCheckPoint() ?? false;

    /// <summary>
    /// Makes sure the stored progress belongs to this season and definition: progress of another season is
    /// deleted, stored progress is loaded, and otherwise a fresh one is created and saved. The missions then
    /// show the stored values.
    /// </summary>
    public MatchPassUserProgress InitDataCheckPoint()
    {
        if (MatchPassUserProgress.HasData())
        {
            MatchPassUserProgress.LoadData();
            if (MatchPassConditionChecker.IsNewSeason())
            {
                Log.Info("Mission Pass: a new season has begun; the old progress is deleted");
                MatchPassUserProgress.DeleteData();
            }
        }
        MatchPassUserProgress? progress = MatchPassUserProgress.HasData() ? MatchPassUserProgress.Instance : null;
        if (progress is null)
        {
            progress = CreateProgress();
            MatchPassUserProgress.Instance = progress;
            Log.Info($"Mission Pass progress created: {progress.ToJson()}");
            progress.SaveData();
        }
        LoadMissionProgress();
        return progress;
    }

    /// <summary>A fresh progress for this season: one stored check point per check point, nothing claimed.</summary>
    public MatchPassUserProgress CreateProgress()
    {
        var progress = new MatchPassUserProgress(MatchPassConditionChecker.GetEndDateString(), Processor.Definition);
        foreach (MatchPassCheckPoint checkPoint in CheckPoints ?? [])
        {
            progress.checkPoints.Add(new CheckPoint
            {
                rewardDataFree = new RewardData(isUnlocked: false, isClaimed: false),
                rewardDataVip = new RewardData(isUnlocked: true, isClaimed: false),
                progresses = [.. Enumerable.Repeat(0, checkPoint.GetMission()?.GetMissionList().Count ?? 0)],
                isTracked = false,
            });
        }
        return progress;
    }

    /// <summary>Sets every mission's value from the stored progress.</summary>
    public void LoadMissionProgress()
    {
        if (CheckPoints is not { } list || Progress is not { } progress) return;
        for (int i = 0; i < list.Count; i++)
            if (progress.GetCheckPoint(i) is { } stored) list[i].GetMission()?.SetMissionProgress(stored.progresses);
    }

    /// <summary>
    /// The check point being worked on. A season whose first check point asks nothing (it is complete with no
    /// progress) starts at the second one.
    /// </summary>
    public MatchPassCheckPoint? GetCurrentCheckPoint()
    {
        if (CheckPoints is not { } list || Progress is not { } progress) return null;
        int index = progress.GetCurrentCheckPoint();
        if (index == 0 && list.Count > 1 && list[0].GetMission() is { } first && first.GetProgress() == 0 && first.IsComplete())
        {
            progress.SetCurrentCheckPoint(1);
            return list[1];
        }
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    /// <summary>
    /// Applies the pending counts to the missions, check point after check point from <paramref name="currentIndex"/>
    /// (updated in place), and answers the index reached; -1 without a check point list. Each mission's new value,
    /// the rest of the pending count and the index are saved together, so a game stopped in the middle loses
    /// no count. The index moves on when a check point is complete.
    /// </summary>
    public int GetTargetIndex(ref int currentIndex)
    {
        if (CheckPoints is not { } list || list.Count == 0) return -1;
        int last = list.Count - 1;
        MatchPassUserProgress? progress = Progress;
        while (progress is not null && progress.AnyTempMissionData() && !IsCompleteAllCheckPoint())
        {
            Log.Info($"Mission Pass applies pending counts at check point {currentIndex}");
            if (currentIndex < 0 || currentIndex > last) break;
            MatchPassCheckPoint checkPoint = list[currentIndex];
            CheckPoint? stored = progress.GetCheckPoint(currentIndex);
            bool changed = false;
            IReadOnlyList<Mission> missions = checkPoint.GetMission()?.GetMissionList() ?? [];
            for (int i = 0; i < missions.Count; i++)
            {
                Mission mission = missions[i];
                int remaining = mission.GetRemainingValue();
                if (remaining <= 0) continue;
                int left = mission switch
                {
                    CollectMission collect => progress.SubtractMissionData(MissionType.Collect, remaining, collect.GetItemType(), save: false),
                    _ when mission.GetMissionType() == MissionType.Level => progress.SubtractMissionData(MissionType.Level, remaining, "", save: false),
                    _ => int.MinValue,
                };
                if (left == int.MinValue) continue;
                // left < 0: the count covered only part of what remained (an empty count leaves the value as it was).
                int before = mission.GetCurrentValue();
                mission.SetCurrentValue(left < 0 ? mission.GetTargetValue() + left : mission.GetTargetValue());
                if (stored is not null && i < stored.progresses.Count) stored.progresses[i] = mission.GetCurrentValue();
                changed |= mission.GetCurrentValue() != before;
            }
            if (checkPoint.IsComplete() && currentIndex < last)
            {
                currentIndex++;
                changed = true;
            }
            progress.currentCheckPoint = currentIndex;
            if (changed) progress.SaveData();
            else break; // nothing pending fits this check point's missions: the rest waits for later play
        }
        currentIndex = Math.Clamp(currentIndex, 0, last);
        return currentIndex;
    }

    /// <summary>
    /// Copies the missions' values into the stored progress, marks complete check points unlocked, reports each
    /// completion once, and saves.
    /// </summary>
    public void CheckAndSaveCheckPointsList()
    {
        if (CheckPoints is not { } list || Progress is not { } progress) return;
        for (int i = 0; i < list.Count; i++)
        {
            if (progress.GetCheckPoint(i) is not { } stored) continue;
            IReadOnlyList<Mission> missions = list[i].GetMission()?.GetMissionList() ?? [];
            for (int m = 0; m < missions.Count && m < stored.progresses.Count; m++) stored.progresses[m] = missions[m].GetCurrentValue();
            if (!list[i].IsComplete()) continue;
            stored.rewardDataFree.isUnlocked = true;
            if (!stored.isTracked)
            {
                MatchPassActionsRequired.TrackEventCompleteCheckPoint(i);
                stored.isTracked = true;
            }
            stored.rewardDataVip.isUnlocked = true;
        }
        Log.Info(progress.ToJson());
        progress.SaveData();
    }

    /// <summary>Reports, once per season, that every check point is complete; true when it reported now.</summary>
    public bool ReportFinishedIfComplete()
    {
        if (Progress is not { } progress || !IsCompleteAllCheckPoint() || progress.isCompleteAllCheckPoint) return false;
        MatchPassActionsRequired.TrackEventFinishMatchPass();
        progress.isCompleteAllCheckPoint = true;
        progress.SaveData();
        return true;
    }

    /// <summary>The state of one track's cell: none without a reward, claimable or claimed once the check point is complete.</summary>
    public RewardState GetRewardState(int index, bool isVip)
    {
        if (CheckPoints is not { } list || index < 0 || index >= list.Count) return RewardState.None;
        MatchPassCheckPoint checkPoint = list[index];
        if (checkPoint.GetReward(isVip) is null) return RewardState.None;
        if (!checkPoint.IsComplete()) return RewardState.Unlocked;
        bool claimed = Progress?.GetCheckPoint(index)?.RewardDataFor(isVip).isClaimed ?? false;
        return claimed ? RewardState.AlreadyClaim : RewardState.ReadyToClaim;
    }

    public bool IsReadyToClaim(int index) =>
        GetRewardState(index, false) == RewardState.ReadyToClaim || GetRewardState(index, true) == RewardState.ReadyToClaim;

    public bool IsClaimOrReadyClaim(int index) =>
        GetRewardState(index, false) is RewardState.ReadyToClaim or RewardState.AlreadyClaim
        || GetRewardState(index, true) is RewardState.ReadyToClaim or RewardState.AlreadyClaim;

    /// <summary>
    /// Claims one track's reward of a complete check point. Every item is granted through the reward hook first
    /// and the claim is stored after, so a game stopped in between can at worst offer the reward again, never
    /// lose it. The claim panel then only shows what was granted.
    /// </summary>
    public ClaimOutcome ClaimReward(int index, bool isVip)
    {
        if (!MatchPassUtilities.HasInternetConnection())
        {
            Log.Warning("No Internet");
            MatchPassActionsRequired.ShowNoInternet();
            return ClaimOutcome.NoInternet;
        }
        if (GetRewardState(index, isVip) != RewardState.ReadyToClaim) return ClaimOutcome.NotClaimable;
        if (Progress?.GetCheckPoint(index) is not { } stored)
        {
            Log.Error($"Mission Pass has no stored progress for check point {index}; its reward is not claimed.");
            return ClaimOutcome.NotClaimable;
        }
        foreach (RaraDuziz.MatchPass.Reward item in CheckPoints![index].GetReward(isVip)!.GetRewards()) item.Claim();
        stored.RewardDataFor(isVip).isClaimed = true;
        CheckAndSaveCheckPointsList();
        return ClaimOutcome.Claimed;
    }

    /// <summary>The message bubble's text for a tap on a cell; null when the tap shows no bubble.</summary>
    public string? GetRewardMessage(int index, bool isVip) => GetRewardState(index, isVip) switch
    {
        RewardState.Unlocked when CheckPoints![index].GetReward(isVip)!.IsChest() => CheckPoints[index].GetReward(isVip)!.GetChestContentsText(),
        RewardState.Unlocked => MatchPassConstant.TextPassLevel,
        RewardState.AlreadyClaim => MatchPassConstant.TextAlreadyClaimReward,
        _ => null,
    };

    /// <summary>Some cell is claimable.</summary>
    public bool AnyClaimableGift() => AnyRow(i => IsReadyToClaim(i));

    /// <summary>Some cell is claimable, and the last row claimed or claimable is not the first one.</summary>
    public bool AnyClaimableGift2()
    {
        if (!AnyClaimableGift()) return false;
        int lastTouched = -1;
        for (int i = 0; i < (CheckPoints?.Count ?? 0); i++)
            if (IsClaimOrReadyClaim(i)) lastTouched = i;
        return lastTouched != 0;
    }

    /// <summary>
    /// Something is waiting in the pass: a claimable cell, a full bonus bank, or pending counts that would
    /// complete the current check point.
    /// </summary>
    public bool AnyClaimableGift3()
    {
        if (!Processor.IsAccepted) return false;
        if (AnyClaimableGift() || BonusBank.ClaimBonusBankReady(Progress)) return true;
        if (Progress is not { } progress || !progress.AnyTempMissionData()) return false;
        int index = progress.GetCurrentCheckPoint();
        if (CheckPoints is not { } list || index < 0 || index >= list.Count) return false;
        IReadOnlyList<Mission> missions = list[index].GetMission()?.GetMissionList() ?? [];
        Log.Info($"Mission count: {missions.Count}");
        bool allCovered = true;
        foreach (Mission mission in missions)
        {
            int pending = mission is CollectMission collect
                ? progress.GetTempMissionData(MissionType.Collect, collect.GetItemType())
                : progress.GetTempMissionData(mission.GetMissionType(), "");
            long after = (long)mission.GetRemainingValue() - pending;
            Log.Info($"Remaining before: {mission.GetRemainingValue()}");
            Log.Info($"TempMissionData: {pending}");
            Log.Info($"Remaining after: {after}");
            allCovered &= after <= 0;
        }
        return allCovered && !IsCompleteAllCheckPoint();
    }

    /// <summary>
    /// Counts won levels while the season runs and the level is high enough: towards the missions while some
    /// check point is open, into the bonus bank once all are complete.
    /// </summary>
    public void IncreaseProgress(int levels)
    {
        if (!Processor.IsAccepted || !MatchPassConditionChecker.IsMatchCondition()) return;
        if (Progress is not { } progress)
        {
            Log.Warning("Mission Pass has no progress loaded; the won level is not counted.");
            return;
        }
        if (IsCompleteAllCheckPoint()) progress.IncreaseBonusBankLevel(levels);
        else progress.CountTempData(MissionType.Level, levels, "");
    }

    /// <summary>Exchanges a full bonus bank for coins (granted before the bank is emptied).</summary>
    public static ClaimOutcome ClaimBonusBank() => BonusBank.Claim(Progress);

    private bool AnyRow(Func<int, bool> test)
    {
        for (int i = 0; i < (CheckPoints?.Count ?? 0); i++)
            if (test(i)) return true;
        return false;
    }
}
