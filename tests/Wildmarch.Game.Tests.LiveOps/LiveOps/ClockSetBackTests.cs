using Wildmarch.Workbench;

namespace Wildmarch.Tests.LiveOps;

/// <summary>A player who launched the game with the device's clock a day ahead, and then again on the real date.</summary>
public sealed class ClockSetBackTests : IDisposable
{
    // The season pass's and the trail's seasons end together at the midnight after it, the turn of a month and a week.
    private static readonly DateTimeOffset RealDate = new(2027, 1, 31, 12, 0, 0, TimeSpan.Zero);
    private const long PASS_POINTS = 187;

    private readonly HeadlessGame _game = new();

    private static LocalDataManager Local => DataManager.Local;

    private static int StarterPack => StarterPackOffer.Packs[0].PackId;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void What_a_launch_a_day_ahead_ended_and_paid_stays_ended_and_paid_on_the_real_date()
    {
        // Six days before, the starter pack is bought and its first day claimed: its week ends at the coming midnight.
        _game.Clock.Set(RealDate.AddDays(-6));
        Launch();
        var product = StarterPackOffer.ProductOf(StarterPack)!.AndroidId;
        Assert.True(IAPManager.Instance.ProcessProduct(product, ResourceEarnSourceType.Shop, isBuy: false));
        StarterPackOffer.OnBought();
        Assert.NotNull(StarterPackOffer.Claim(StarterPack).Granted);

        // On the real date its second day; the trail's first row is left for later, the season pass has its points.
        Relaunch(TimeSpan.FromDays(6));
        Assert.NotNull(StarterPackOffer.Claim(StarterPack).Granted);
        Assert.NotEmpty(PassTracks.JackPot.Unclaimed());
        Local.SetResource(ResourceType.SeasonPassExp, 0, PASS_POINTS);

        // A day ahead both seasons have ended: the trail's row came by mail, and is claimed there; the new season pass
        // pays its first level and earns its points again. The starter pack's week is over.
        Relaunch(TimeSpan.FromDays(1));
        var renewed = Renewed();
        Assert.Contains(
            Local.Mails,
            mail => mail.TitleKey.StartsWith("trail_track_mail_title", StringComparison.Ordinal)
        );
        Local.ClaimAllMails();
        var trailsNewRow = Describe(PassTracks.JackPot.Unclaimed());
        Assert.NotEmpty(PassTracks.Season.ClaimAll());
        Local.SetResource(ResourceType.SeasonPassExp, 0, PASS_POINTS);
        Assert.False(FeatureUnlockChecker.IsStarterPackUnlocked());

        // On the real date again the trail has its new row to pay, and nothing of the ended seasons comes back; nor at
        // the next midnight, which renews nothing a second time.
        Relaunch(TimeSpan.FromDays(-1));
        Assert.Equal((trailsNewRow, "", PASS_POINTS, false), Paid());
        _game.Advance(TimeSpan.FromDays(1));
        _game.OpenMenu();
        Assert.Equal(("", "", PASS_POINTS, false), Paid());
        Assert.Equal(renewed, Renewed());
    }

    /// <summary>The seasons that the trail and the season pass are in, and when the month was renewed.</summary>
    private static (long Trail, long Pass, DateTime Month) Renewed() =>
        (Player.BattlePassJackPot.Season, Player.SeasonPass.Season, Player.PlayerData.MonthResetTime);

    /// <summary>What the trail and the season pass pay to a claim of all, their points, and whether the starter pack is back.</summary>
    private static (string Trail, string Pass, long PassPoints, bool StarterPackBack) Paid() =>
        (
            Describe(PassTracks.JackPot.ClaimAll()),
            Describe(PassTracks.Season.ClaimAll()),
            Local.GetResource(ResourceType.SeasonPassExp),
            FeatureUnlockChecker.IsStarterPackUnlocked()
        );

    private static string Describe(List<ResourceData> rewards) =>
        string.Join(", ", rewards.Select(reward => $"{reward.ResourceType} x{reward.ResourceNumber}"));

    private static Player Player => PlayerService.Instance.Player;

    private void Launch()
    {
        _game.Boot();
        Player.Tracking.ChapterHighest = Math.Max(UnlockChapters.StarterPack, Player.Tracking.ChapterHighest);
        _game.OpenMenu();
    }

    /// <summary>Quits, sets the device's clock by the span, and launches again.</summary>
    private void Relaunch(TimeSpan span)
    {
        _game.Restart();
        _game.Clock.Advance(span);
        Launch();
    }
}
