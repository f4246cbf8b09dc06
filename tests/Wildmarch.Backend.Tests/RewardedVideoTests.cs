/*
 * Checks the path of a rewarded video from the request to the reward, and the limits and tracking
 * around it. Ask requests a video through AdsHelper, and the tests then tap, wait or make the ad
 * services fail. What the game announces and what the caller is told land in one list, so their
 * order is checked too. The battle offers and the revenue segments are tested without showing a
 * video.
 */
using Wildmarch.Screens.Ads;

namespace Wildmarch.Backend.Tests;

public sealed class RewardedVideoTests : PlayerTest
{
    /// <summary>
    /// Holds both the announced game actions and the caller's own "success" or "failure", in the
    /// order they come.
    /// </summary>
    private readonly List<string> _heard = [];

    public RewardedVideoTests()
    {
        Run(AdsManager.Instance.InitAsync());
        Settle();
        Messenger.Subscribe<GameActionNotifiedMessage>(action => _heard.Add($"{action.GameActionType}"));
    }

    [Fact]
    public void A_video_watched_for_five_seconds_is_rewarded_counted_and_followed_by_another()
    {
        Ask(usePopup: true);
        Game.Tap("ads_offer_watch");
        Game.WaitFor(VideoPanel.ADDRESS);
        // The two waits, 4.5 and 1.5 seconds, lie on either side of the five-second mark: nothing
        // may be heard after the first, everything after the second.
        GameLoop.RunFor(4.5f);
        Assert.Empty(_heard);
        GameLoop.RunFor(1.5f);
        Assert.Equal(["WatchAds", "success"], _heard);
        Assert.Equal((1, true), (Local.NumberAdsCount, AdsManager.Instance.IsRewardAdsAvailable()));
    }

    [Fact]
    public void Closing_the_video_early_reports_a_failure()
    {
        Ask();
        Game.Tap("close");
        Settle();
        // WatchAds is missing here as well: a video closed early is not announced as watched.
        Assert.Equal(["failure"], _heard);
    }

    [Fact]
    public void Without_a_video_the_caller_hears_of_it_and_loading_goes_on()
    {
        // Loading fails together with showing, so no fresh video can arrive between the two
        // requests, and each must still answer its caller.
        Game.Services.Failing = ServiceCall.AdShow | ServiceCall.AdLoad;
        Ask();
        Settle();
        Ask();
        Assert.Equal(["failure", "failure"], _heard);

        Game.Services.Failing = ServiceCall.None;
        // Nobody asks for a video in these two seconds, so the one that becomes available was
        // loaded by retries alone.
        GameLoop.RunFor(2);
        Assert.True(AdsManager.Instance.IsRewardAdsAvailable());
    }

    [Fact]
    public void The_owner_of_skip_ads_is_rewarded_at_once_without_a_window()
    {
        Local.HasApplySkipAds = true;
        Ask(usePopup: true);
        // No frame is run after the request, so both entries must have come within the call
        // itself. The video count stays at 0.
        Assert.Equal(["WatchAds", "success"], _heard);
        Assert.Equal(0, Local.NumberAdsCount);
    }

    [Fact]
    public void A_battle_ad_button_needs_two_battles_between_uses_and_has_three_uses_a_day()
    {
        for (var use = 0; use < 3; use++)
        {
            Assert.True(Local.CanShowHealAdsButton());
            BattleAdOffers.HealWatched();
            DataManager.Transitioned.PlayCountShowHealAds++;
            Assert.False(Local.CanShowHealAdsButton());
            DataManager.Transitioned.PlayCountShowHealAds++;
        }
        // Two battles have passed since the third use, so only the daily limit can still hold the
        // heal offer back. The level-up offer is not used up by it.
        Assert.Equal((false, true), (Local.CanShowHealAdsButton(), Local.CanShowLevelUpAdsButton()));
    }

    /// <summary>
    /// Each segment includes its lower bound and excludes its upper one: 1.99 falls in 0002, 2 in
    /// 0205, 29.99 in 1030 and 30 in the open last one.
    /// </summary>
    [Theory]
    [InlineData(0, null)]
    [InlineData(1.99, "0002")]
    [InlineData(2, "0205")]
    [InlineData(7.5, "0510")]
    [InlineData(29.99, "1030")]
    [InlineData(30, "30")]
    public void A_video_s_ecpm_names_one_segment_and_only_revenue_settles_it(double ecpm, string? segment)
    {
        FirebaseManager.Instance.TrackSegmentEcpm(ecpm);
        MktTrackingManager.Instance.TrackSegmentEcpm(ecpm);

        var journal = File.ReadAllText(Path.Join(Game.DataFolder, LocalServices.JOURNAL_FILE));
        // The cast drops the fraction, so 7.5 is expected in the journal as 7. The first entry
        // holds it as a number, the af_ entry as a string.
        var whole = (long)ecpm;
        if (segment is null)
            Assert.DoesNotContain("segment_ecpm", journal);
        else
        {
            Assert.Contains(
                $$"""
                "name":"segment_ecpm_{{segment}}","values":{"ecpm":{{whole}}}
                """,
                journal
            );
            Assert.Contains(
                $$"""
                "name":"af_segment_ecpm_{{segment}}","values":{"ecpm":"{{whole}}"}
                """,
                journal
            );
        }
        // An ecpm of 0 leaves the flag unset, so it does not use up the player's segment.
        Assert.Equal(segment is not null, Local.HasTrackingEcpm);
    }

    private void Ask(bool usePopup = false) =>
        AdsHelper.ShowAdsWithInPopup(
            "pet_gacha",
            EarnSource.PetGacha,
            null,
            () => _heard.Add("success"),
            () => _heard.Add("failure"),
            usePopup
        );
}
