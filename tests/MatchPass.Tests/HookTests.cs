/*
 * Checks how MatchPassActionsRequired behaves when a hook is missing and when one is set. Two
 * theory tables pair the name of a hook call with the message it must give, and Call turns the
 * name back into the real call. The names in the first table must make the call throw, while those
 * in the second may only log a warning. PassFixture installs hooks for the level and for rewards,
 * so both theories clear the hooks before they call. The last test uses those fixture hooks as
 * they are and adds one of its own.
 */
using Pairfall.MatchPass.Hooks;
using RaraDuziz.MatchPass;

namespace Pairfall.MatchPass.Tests;

public class HookTests : PassFixture
{
    public static TheoryData<string, string> RequiredHooks => new()
    {
        { nameof(MatchPassActionsRequired.GetReward), "You must set action OnGetReward before claim reward" },
        { nameof(MatchPassActionsRequired.CurrentLevel), "You must set action GetCurrentLevel if you want to get level in game" },
        { nameof(MatchPassActionsRequired.ShowPopupMatchPass), "You must set action OnShowPopupMatchPass if you want to show popup Match Pass" },
        { nameof(MatchPassActionsRequired.ClosePopupMatchPass), "You must set action OnClosePopupMatchPass if you want to close popup Match Pass" },
        { nameof(MatchPassActionsRequired.ClickOnButtonMatchPass), "You must set action OnClickOnButtonMatchPass before click on this button" },
        { nameof(MatchPassActionsRequired.ClosePanelNotEnoughLevel), "You must set action OnClosePanelNotEnoughLevel if you want to close popup Match Pass" },
    };

    public static TheoryData<string, string> OptionalHooks => new()
    {
        { nameof(MatchPassActionsRequired.ShowNoInternet), "You must set action OnShowNoInternet if you want show message No internet connection" },
        { nameof(MatchPassActionsRequired.Vibrate), "If you want to vibrate you must set action OnVibrate" },
        { nameof(MatchPassActionsRequired.TrackEventFinishMatchPass), "If you want to track event finish Match Pas you must set action OnTrackEventFinishMatchPass" },
        { nameof(MatchPassActionsRequired.TrackOpenDeepLink), "If you want to track on open Deep Link you must set action OnTrackOpenDeepLink" },
    };

    /// <summary>
    /// A new row in RequiredHooks also needs a case in Call, since the name is only text until the
    /// switch there resolves it.
    /// </summary>
    [Theory]
    [MemberData(nameof(RequiredHooks))]
    public void An_unset_required_hook_fails_with_its_text(string call, string text)
    {
        // Without this the GetReward and CurrentLevel rows would find the fixture's hooks and
        // would not throw.
        MatchPassActionsRequired.ClearAll();

        // Assert.Throws accepts only this exact exception type, so the ArgumentOutOfRangeException
        // that Call throws for an unknown name cannot pass as the expected failure.
        var error = Assert.Throws<InvalidOperationException>(() => Call(call));
        Assert.Equal(text, error.Message);
    }

    [Theory]
    [MemberData(nameof(OptionalHooks))]
    public void An_unset_optional_hook_only_warns(string call, string text)
    {
        MatchPassActionsRequired.ClearAll();

        // The call stands outside an assertion because an exception here fails the test by itself.
        Call(call);

        Assert.Contains(text, LogLines.Warnings);
    }

    [Fact]
    public void A_set_hook_is_called_with_what_the_pass_passes()
    {
        // The fixture's level hook reads this property at call time, so a value set after
        // construction still counts.
        Level = 14;
        new Reward(RewardType.Magnet, 3).Claim();
        // Starts at a value other than 7, so a callback that never runs shows up in the last
        // assertion.
        int reported = -1;
        MatchPassActionsRequired.OnTrackEventCompleteCheckPoint = i => reported = i;
        MatchPassActionsRequired.TrackEventCompleteCheckPoint(7);

        Assert.Equal((RewardType.Magnet, 3), Assert.Single(Grants));
        Assert.Equal(14, MatchPassActionsRequired.CurrentLevel());
        Assert.Equal(7, reported);
    }

    private static void Call(string name)
    {
        switch (name)
        {
            case nameof(MatchPassActionsRequired.GetReward): MatchPassActionsRequired.GetReward(RewardType.Coin, 1); break;
            case nameof(MatchPassActionsRequired.CurrentLevel): MatchPassActionsRequired.CurrentLevel(); break;
            case nameof(MatchPassActionsRequired.ShowPopupMatchPass): MatchPassActionsRequired.ShowPopupMatchPass(); break;
            case nameof(MatchPassActionsRequired.ClosePopupMatchPass): MatchPassActionsRequired.ClosePopupMatchPass(); break;
            case nameof(MatchPassActionsRequired.ClickOnButtonMatchPass): MatchPassActionsRequired.ClickOnButtonMatchPass(); break;
            case nameof(MatchPassActionsRequired.ClosePanelNotEnoughLevel): MatchPassActionsRequired.ClosePanelNotEnoughLevel(); break;
            case nameof(MatchPassActionsRequired.ShowNoInternet): MatchPassActionsRequired.ShowNoInternet(); break;
            case nameof(MatchPassActionsRequired.Vibrate): MatchPassActionsRequired.Vibrate(); break;
            case nameof(MatchPassActionsRequired.TrackEventFinishMatchPass): MatchPassActionsRequired.TrackEventFinishMatchPass(); break;
            case nameof(MatchPassActionsRequired.TrackOpenDeepLink): MatchPassActionsRequired.TrackOpenDeepLink(); break;
            // A table row without a case ends here and fails its theory, instead of passing
            // without having called a hook.
            default: throw new ArgumentOutOfRangeException(nameof(name), name, "no such hook call");
        }
    }
}
