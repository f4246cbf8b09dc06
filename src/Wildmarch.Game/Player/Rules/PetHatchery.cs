namespace Wildmarch.Players;

/// <summary>How a way of hatching is paid for right now.</summary>
public enum HatchPayment
{
    Eggs,

    /// <summary>Too few eggs, so gems stand in; the player is asked first.</summary>
    Gems,

    /// <summary>Neither eggs nor gems suffice.</summary>
    Lacking,

    /// <summary>A video way of hatching; <see cref="PetHatchery.VideosLeft"/> says whether one may be watched today.</summary>
    Video,
}

/// <summary>
/// The egg gacha: its ways of hatching (eggs, gems in their place, or a video a few times a day), its level, and the
/// hatch itself with what follows it. Every hatch pays before it draws, and draws before anything is shown.
/// </summary>
public static class PetHatchery
{
    /// <summary>The eggs that the first lesson hatches, and the button it points at: the plain hatch.</summary>
    public const int FIRST_HATCH_EGGS = 15;

    public const int LESSON_OPTION = 1;

    private const int SECONDS_PER_DAY = 86400;

    private static LocalDataManager Local => DataManager.Local;
    private static ConfigDataManager Config => DataManager.Config;

    /// <summary>The ways of hatching, in the order of their buttons.</summary>
    public static RequiredPetGachaItem[] Options => Config.GetRequiredPetGachaItems();

    public static HatchPayment PaymentFor(RequiredPetGachaItem option) =>
        option.IsAds ? HatchPayment.Video
        : Local.EnoughResource(ResourceType.EggPet, 0, option.RequiredEgg) ? HatchPayment.Eggs
        : Local.EnoughResource(ResourceType.Gem, 0, option.RequiredGem) ? HatchPayment.Gems
        : HatchPayment.Lacking;

    /// <summary>What a price option costs now: its eggs while they last, else its gems.</summary>
    public static ResourceData PriceOf(RequiredPetGachaItem option) =>
        Local.EnoughResource(ResourceType.EggPet, 0, option.RequiredEgg)
            ? new ResourceData(ResourceType.EggPet, 0, option.RequiredEgg)
            : new ResourceData(ResourceType.Gem, 0, option.RequiredGem);

    public static long VideosLeft(RequiredPetGachaItem option) =>
        Math.Max(0, option.LimitAds - Local.CountWatchAdsPetGacha);

    /// <summary>The eggs that a way of hatching opens; a video opens one more each time, up to the table's most.</summary>
    public static long EggsOpened(RequiredPetGachaItem option) =>
        option.IsAds
            ? Math.Min(option.ReturnPet + Local.BonusEggByAds, Config.GetMaxReturnByAdsGachaPet())
            : option.ReturnPet;

    /// <summary>When the day's videos come back: the next midnight, UTC, in seconds.</summary>
    public static long VideosBackAt(long nowSeconds) => nowSeconds - nowSeconds % SECONDS_PER_DAY + SECONDS_PER_DAY;

    /// <summary>Pays a price option with eggs, or with gems when the eggs are short, and hatches. Null when neither suffices.</summary>
    public static List<PetGachaResourceResult>? HatchPaid(RequiredPetGachaItem option)
    {
        if (option.IsAds || PaymentFor(option) == HatchPayment.Lacking)
            return null;
        var price = PriceOf(option);
        Local.RemoveResource(
            price.ResourceType,
            ResourceSpendSourceType.GachaPet,
            0,
            price.ResourceNumber,
            nameof(ResourceSpendSourceType.GachaPet)
        );
        return Open(option.ReturnPet);
    }

    /// <summary>
    /// Hatches for a video watched to its end. The count was fixed before the video, so the bonus that this video raises
    /// counts from the next one. Null when the day's videos were used up meanwhile.
    /// </summary>
    public static List<PetGachaResourceResult>? HatchWatched(RequiredPetGachaItem option, long count)
    {
        if (!option.IsAds || VideosLeft(option) < 1)
            return null;
        Local.AddCountWatchAdsPetGacha();
        return Open(count);
    }

    /// <summary>The level's bar: eggs opened within the level, and the level's width.</summary>
    public static (long Done, long Span) LevelProgress()
    {
        var rows = Config.GetPetGachaRateConfig().Items;
        long total = Local.TotalRecruitPet;
        int at = Array.FindIndex(rows, row => total < row.TotalRecruit);
        if (at < 0)
            at = rows.Length - 1;
        long floor = at > 0 ? rows[at - 1].TotalRecruit : 0;
        return (total - floor, Math.Max(rows[at].TotalRecruit, 1) - floor);
    }

    /// <summary>A level high enough starts the pets' flash sale; the sale itself decides whether it is due.</summary>
    public static void OfferFlashSale()
    {
        if (Config.CanTriggerFlashSalePet(Local.GetLevelPetGacha()))
            Local.AddFlashSalePacks(FlashSaleType.FlashSaleUpgradePet);
    }

    private static List<PetGachaResourceResult> Open(long count)
    {
        var results = Local.OpenEgg(count);
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.OpenEgg, "", count));
        Messenger.Publish(
            new ContestPointsMessage(EventLimitedTimeType.PetEgg, ResourceEarnSourceType.OpenPetEgg, count)
        );
        return results;
    }
}
