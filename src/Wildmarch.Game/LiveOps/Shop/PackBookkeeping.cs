namespace Wildmarch.LiveOps;

/// <summary>
/// The shop's bookkeeping of packs bought, kept as a purchase pays and as a period of the shop runs out: the chapters
/// whose pack is taken, a tab's packs on sale again, the monthly card let go on its last day, and a premium pass put
/// safely in the cloud at once.
/// </summary>
public static class PackBookkeeping
{
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Keeps the chapter's pack as bought, so that the pager passes over it.</summary>
    public static void ChapterPackBought(int chapter) => Local.AddPurchaseChapterPack(chapter);

    /// <summary>Puts every pack of a tab on sale again, as its period ends while the shop is open.</summary>
    public static void Restock(ShopPackType period) => Local.ResetPacksInTabPackage(period);

    /// <summary>Lets the monthly card go once its last day is over; it announces itself either way.</summary>
    public static void EndMonthlyCard() => Local.Subscription_ResetMonthlyPack();

    /// <summary>A premium pass that has just paid is sent to the cloud at once, beside the device's save.</summary>
    public static void PremiumPassBought() => Local.Save(true, false);
}
