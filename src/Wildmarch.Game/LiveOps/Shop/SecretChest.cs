/*
 * Lists the season's featured pieces from its drop rates, and turns the count of openings into
 * free picks. TryPick needs both a pick in hand and a piece from that list before it grants
 * anything.
 */
namespace Wildmarch.LiveOps;

/// <summary>The seasonal chest's featured pieces, and the free pick among them that its openings earn.</summary>
public static class SecretChest
{
    public static AbstractEventLoopTimeConfig Season => EventManager.Instance.EventSecretChestRemoteConfig;

    public static bool IsOnSale => Season.IsInTime() && Drops is not null;
    public static int Opened => DataManager.Local.CountOpenSecretChestSecret;
    public static int OpeningsPerPick => DataManager.Config.GetCountSecretShopChest();
    /// <summary>
    /// Whole division, so a part-filled pick doesn't count: at 50 openings a pick, 120 opened make
    /// 2.
    /// </summary>
    public static int Picks => Opened / OpeningsPerPick;

    private static ShopChestRate[]? Drops => DataManager.Config.GetShopChestRates(Season.GetDataId());

    /// <summary>
    /// Empty rather than null when the season has no rates, so TryPick then refuses every piece.
    /// </summary>
    public static List<ResourceData> GetListSecret() =>
        [
            .. (Drops ?? [])
                .Where(drop => drop.IsSpecial)
                .Select(drop => ChestOdds.Piece(drop, drop.ResourceData.ResourceId)),
        ];

    /// <summary>Grants a featured piece for a pick earned; refused, granting nothing, for any other piece.</summary>
    public static bool TryPick(ResourceData piece)
    {
        if (Picks < 1 || !GetListSecret().Any(featured => IsOf(piece, featured)))
            return false;
        DataManager.Local.SetCountSecretChestReward();
        DataManager.Local.AddResource(piece, ResourceEarnSourceType.Shop, isDelayAdd: true);
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.DrawEquipment, "", 1));
        return true;
    }

    /// <summary>
    /// Matches by content, amount included, so a listed piece with another number is refused.
    /// </summary>
    private static bool IsOf(ResourceData piece, ResourceData featured) =>
        piece.ResourceType == featured.ResourceType
        && piece.ResourceId == featured.ResourceId
        && piece.RarityLevel == featured.RarityLevel
        && piece.ResourceNumber == featured.ResourceNumber;
}
