using System.Globalization;

namespace Wildmarch.Players;

/// <summary>Lifetime counters, for analytics and a few unlock rules.</summary>
public sealed class PlayerTracking : PlayerBase
{
    /// <summary>How many chapters are completed, which is also the index of the next one.</summary>
    [Saved("1", "chapter")]
    public int ChapterHighest { get; set; }

    [Saved("2", "number_iap_count")]
    public int NumberIapCount { get; set; }

    [Saved("3", "number_iap_revenue")]
    public float NumberIapRevenue { get; set; }

    [Saved("4", "number_ads_count")]
    public int NumberAdsCount { get; set; }

    [Saved("5", "number_achive_gold")]
    public long NumberAchiveGold { get; set; }

    [Saved("6", "number_spent_gold")]
    public long NumberSpentGold { get; set; }

    [Saved("7", "number_achive_gem")]
    public long NumberAchiveGem { get; set; }

    [Saved("8", "number_spent_gem")]
    public long NumberSpentGem { get; set; }

    [Saved("9", "created_time")]
    public string CreatedTime { get; set; } =
        Device.Clock.GetLocalNow().DateTime.ToString(CultureInfo.InvariantCulture);

    /// <summary>Seconds played.</summary>
    [Saved("10", "online_time")]
    public long OnlineTime { get; set; }

    [Saved("11", "number_intersitial_ads_count")]
    public int NumberInterstitialAdsCount { get; set; }

    [Saved("13", "number_win")]
    public long NumberWin { get; set; }

    [Saved("14", "number_lose")]
    public long NumberLose { get; set; }

    /// <summary>The highest chapter ever started.</summary>
    [Saved("15", "chapter_play")]
    public int ChapterHighestPlay { get; set; } = -1;

    [Saved("16", "has_ecpm")]
    public bool HasTrackingEcpm { get; set; }

    [Saved("17", "c_play")]
    public int CountPlay { get; set; }

    /// <summary>Campaign battles started since the last chapter was won.</summary>
    [Saved("18", "c_play_cur_chap")]
    public int CountPlayCurrentChapter { get; set; }

    public override void ResetDaily(DateTime time) => HasTrackingEcpm = false;
}
