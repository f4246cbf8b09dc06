namespace Wildmarch.Players;

/// <summary>The player's season of fishing.</summary>
public sealed class PlayerEventFishing : PassEventRecord
{
    [Saved("3", "p_purchased")]
    public override List<int> PackPurchasedIds { get; set; } = [];

    [Saved("4", "quest")]
    public override List<UserQuestData> Quests { get; set; } = [];

    /// <summary>The furthest area opened.</summary>
    [Saved("7", "fishing_area_index")]
    public int AreaIndex { get; set; }

    [Saved("10", "premium_lv")]
    public override int PremiumLevel { get; set; }

    [Saved("11", "free_received")]
    public override List<int> FreeReceived { get; set; } = [];

    [Saved("12", "premium_received")]
    public override List<int> PremiumReceived { get; set; } = [];

    [Saved("13", "s_e_purchased")]
    public override List<int> ShopExchangePurchasedIds { get; set; } = [];

    /// <summary>The ids of the fish caught, in order of first catch.</summary>
    [Saved("14", "fishing_codex")]
    public List<int> FishingCodex { get; set; } = [];

    [Saved("15", "fishing_weight")]
    public long TotalFishingWeight { get; set; }

    [Saved("16", "fishing_rod_rarity_index")]
    public int RodRarityIndex { get; set; }

    /// <summary>The best rarity caught since pity last stepped in.</summary>
    [Saved("17", "fishing_max_fish_rarity_index")]
    public int MaxFishRarityIndex { get; set; }

    [Saved("18", "fishing_codex_claimed")]
    public List<int> FishingCodexAreaClaimed { get; set; } = [];

    [Saved("19", "fishing_pity_index")]
    public int PityIndex { get; set; }

    [Saved("20", "fishing_bait_purchase_attempt")]
    public int FishingBaitPurchasedAttempts { get; set; }

    [Saved("21", "extra")]
    public override List<int> ExtraClaimed { get; set; } = [];

    /// <summary>
    /// How far an attempt already paid for has gone: 0 none, 1 cast, 2 a fish on the line, 3 the line lost with a
    /// revive on offer. Kept so that closing the game in the middle loses nothing.
    /// </summary>
    [Saved("22", "attempt_stage")]
    public int AttemptStage { get; set; }

    /// <summary>The bait multiplier that the attempt was paid at.</summary>
    [Saved("23", "attempt_multiplier")]
    public int AttemptMultiplier { get; set; }

    /// <summary>The fish on the line: one entry a fish, its amount its weight in grams.</summary>
    [Saved("24", "attempt_catch")]
    public List<ResourceData> AttemptCatch { get; set; } = [];

    [Saved("25", "attempt_main_fish")]
    public int AttemptMainFishId { get; set; } = -1;

    [Saved("26", "attempt_main_weight")]
    public int AttemptMainFishWeight { get; set; }

    public override void Reset()
    {
        base.Reset();
        AreaIndex = RodRarityIndex = MaxFishRarityIndex = PityIndex = FishingBaitPurchasedAttempts = 0;
        TotalFishingWeight = 0;
        FishingCodex = [];
        FishingCodexAreaClaimed = [];
        ClearAttempt();
    }

    public void ClearAttempt()
    {
        AttemptStage = AttemptMultiplier = AttemptMainFishWeight = 0;
        AttemptMainFishId = -1;
        AttemptCatch = [];
    }
}
