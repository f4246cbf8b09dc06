namespace Wildmarch.Battle.Flow;

/// <summary>Pays a won level of the tower or of a dungeon, and a seal battle's floor. A dungeon's ticket goes only on a win.</summary>
public static class LevelWins
{
    private static LocalDataManager Local => DataManager.Local;

    /// <returns>The rewards granted.</returns>
    public static List<ResourceData> Settle(TowerMode mode, LevelMapConfigItem level)
    {
        if (mode.IsDungeon)
        {
            var ticket = DataManager.Config.GetRequiredResourceDataBuyTicketDungeon(mode.Dungeon);
            Local.RemoveResource(
                ticket.ResourceType,
                mode.SpendSource,
                0,
                Math.Max(1, ticket.ResourceNumber),
                mode.SpendSource.ToTrackingFormat()
            );
        }

        Count(GameActionType.WinBattle);
        var rewards = LevelRewards.Draw(level);
        Local.AddResource(rewards, mode.EarnSource, earnSourceId: mode.EarnSource.ToTrackingFormat());
        Count(mode.ClearAction);
        return rewards;
    }

    /// <summary>The gemstones of the floor that a seal battle reached, granted.</summary>
    public static List<ResourceData> SettleSeal(int floor) =>
        Local.AddResource(
            LevelRewards.Draw(DataManager.Config.GetSealBattleConfigItem(floor)),
            ResourceEarnSourceType.SealBattleReward,
            isShowCommon: false
        );

    /// <summary>
    /// A dungeon level won before, taken again without a battle: its tickets paid, its rewards drawn and granted.
    /// Null, with nothing paid or granted, when the tickets are short.
    /// </summary>
    public static List<ResourceData>? Sweep(
        TowerMode mode,
        int levelIndex,
        ResourceData price,
        (ResourceSpendSourceType Spend, ResourceEarnSourceType Earn) sources
    )
    {
        if (!ModeTickets.Pay(price, sources.Spend))
            return null;
        var rewards = LevelRewards.Draw(mode.Level(levelIndex));
        Local.AddResource(rewards, sources.Earn, earnSourceId: sources.Earn.ToTrackingFormat());
        Count(mode.ClearAction);
        return rewards;
    }

    private static void Count(GameActionType action) => Messenger.Publish(new GameActionNotifiedMessage(action, "", 1));
}
