/*
 * Turns the JSON of one check point into its mission object and rewards, all inside the
 * constructor. A malformed part does not throw: Fail logs it and clears IsInitialized, and reading
 * goes on, so one run can log several errors. The getters hand out whatever was built, even from a
 * failed part, so IsInitialized must be tested first.
 */
using System.Text.Json.Nodes;
using Pairfall.Engine.Diagnostics;
using Pairfall.MatchPass.Data;
using Pairfall.MatchPass.Hooks;
using Pairfall.MatchPass.Missions;

namespace Pairfall.MatchPass.CheckPoints;

/// <summary>One check point of a season: its missions and up to one reward per track.</summary>
public sealed class MatchPassCheckPoint
{
    private readonly MatchPassMission? _mission;
    private readonly MatchPassReward? _rewardFree;
    private readonly MatchPassReward? _rewardVip;

    /// <summary>Reads one "checkpoint" object; every malformed part logs its error and leaves it not initialized.</summary>
    public MatchPassCheckPoint(JsonObject checkPoint)
    {
        ArgumentNullException.ThrowIfNull(checkPoint);
        // Set before any reading, because Fail only clears the flag; set later, it would wipe out
        // an earlier failure.
        IsInitialized = true;
        if (!checkPoint.ContainsKey(MatchPassConstant.KeyMissions)) Fail("Missions initialized fail2");
        else if (checkPoint[MatchPassConstant.KeyMissions] is not JsonArray missions) Fail("Missions initialized fail3");
        else
        {
            _mission = new MatchPassMission(missions);
            if (!_mission.IsInitialized) Fail("Missions initialized fail");
        }
        // A track the settings switch off is not looked at: its reward stays null and malformed
        // data there cannot fail the check point.
        if (MatchPassSettings.ReadsFreeTrack) _rewardFree = ReadTrack(checkPoint, MatchPassConstant.KeyRewardFree, "Free");
        if (MatchPassSettings.ReadsVipTrack) _rewardVip = ReadTrack(checkPoint, MatchPassConstant.KeyRewardVip, "Vip");
    }

    public bool IsInitialized { get; private set; }

    public MatchPassMission? GetMission() => _mission;

    public MatchPassReward? GetRewardFree() => _rewardFree;

    public MatchPassReward? GetRewardVip() => _rewardVip;

    public MatchPassReward? GetReward(bool isVip) => isVip ? _rewardVip : _rewardFree;

    /// <summary>The sum of the mission values has reached the sum of their targets.</summary>
    public bool IsComplete() => _mission?.IsComplete() ?? false;

    /// <summary>
    /// A missing key is legal and gives null without an error, while a key holding null or a
    /// non-array fails the check point. An empty array fails it too, yet its reward is still
    /// returned.
    /// </summary>
    private MatchPassReward? ReadTrack(JsonObject checkPoint, string key, string trackName)
    {
        if (!checkPoint.ContainsKey(key)) return null;
        if (checkPoint[key] is not JsonArray items)
        {
            Fail($"Reward {trackName} initialized fail3");
            return null;
        }
        var reward = new MatchPassReward(items);
        if (!reward.IsInitialized) Fail($"Reward {trackName} initialized fail");
        return reward;
    }

    private void Fail(string error)
    {
        Log.Error(error);
        IsInitialized = false;
    }
}
