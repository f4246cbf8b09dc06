using static Wildmarch.Workbench.Play.BattleSteps;

namespace Wildmarch.Workbench.Play;

/// <summary>Steps that start in the menu, and that set and check what the player holds.</summary>
public static class BalanceSteps
{
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Starts the game straight on a tab, with no lessons. After a restart, "new" takes the save as it is.</summary>
    [Step("menu", BeforeLaunch = true)]
    public static void Menu(HeadlessGame game, ButtonTabType tab, PlayerKind player = PlayerKind.New) =>
        (player == PlayerKind.Late ? game.BootLateGame() : game.Boot()).OpenUnlockedMenu(tab);

    /// <summary>Gives the player a subscription pack as a purchase would, with what it grants from then on.</summary>
    [Step("subscribe")]
    public static void Subscribe(HeadlessGame game, int packId)
    {
        Local.AddSubscriptionPack(packId);
        if (DataManager.Config.Subscriptions_GetData(packId) is { SkipAds: true })
            Local.HasApplySkipAds = true;
    }

    [Step("give")]
    public static void Give(HeadlessGame game, ResourceType type, long amount, int id = 0) =>
        Local.AddResource(new ResourceData(type, id, amount), ResourceEarnSourceType.Tutorial);

    [Step("set")]
    public static void Set(HeadlessGame game, ResourceType type, long amount, int id = 0)
    {
        Local.SetResource(type, id, amount);
        Messenger.Publish(new ResourceUpdatedMessage(type, id, amount, true, false));
    }

    /// <summary>For Equipment and Gemstone, the amount is the number of pieces owned.</summary>
    [Step("expect")]
    public static void Expect(HeadlessGame game, ResourceType type, long amount, int id = 0) =>
        ExpectBetween(game, type, amount, amount, id);

    /// <summary>For an amount that is drawn by chance.</summary>
    [Step("expect-between")]
    public static void ExpectBetween(HeadlessGame game, ResourceType type, long least, long most, int id = 0)
    {
        long held = type switch
        {
            ResourceType.Equipment => Local.EquipmentItems.Count,
            ResourceType.Gemstone => PlayerService.Instance.Player.Gemstone.UserGemstoneData.Count,
            _ => Local.GetResource(type, id),
        };
        if (held < least || held > most)
            throw new InvalidOperationException($"The player holds {held} {type}.");
    }
}
