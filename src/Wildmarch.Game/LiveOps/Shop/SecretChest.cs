namespace Wildmarch.LiveOps;

/// <summary>The seasonal chest's featured pieces, and the free pick among them that its openings earn.</summary>
public static class SecretChest
{
    public static AbstractEventLoopTimeConfig Season => EventManager.Instance.EventSecretChestRemoteConfig;

    public static bool IsOnSale => Season.IsInTime() && Drops is not null;
    public static int Opened => DataManager.Local.CountOpenSecretChestSecret;
    public static int OpeningsPerPick => DataManager.Config.GetCountSecretShopChest();
    public static int Picks => Opened / OpeningsPerPick;

    private static ShopChestRate[]? Drops => DataManager.Config.GetShopChestRates(Season.GetDataId());

    public static List<ResourceData> GetListSecret() =>
        [
            .. (Drops ?? [])
                .Where(drop => drop.IsSpecial)
                .Select(drop => ChestOdds.Piece(drop, drop.ResourceData.ResourceId)),
        ];

    public static bool TryPick(ResourceData piece)
    {
        if (Picks < 1)
            return false;
        DataManager.Local.SetCountSecretChestReward();
        DataManager.Local.AddResource(piece, ResourceEarnSourceType.Shop, isDelayAdd: true);
        Messenger.Publish(new GameActionNotifiedMessage(GameActionType.DrawEquipment, "", 1));
        return true;
    }
}
