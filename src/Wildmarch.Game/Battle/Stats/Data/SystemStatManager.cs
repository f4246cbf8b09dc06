namespace Wildmarch.Battle.Stats;

/// <summary>
/// The account-wide stats that change the economy and not a hero: gold gains, the energy cap, idle time and the like.
/// They come from the skill tree, collectibles and subscriptions.
/// </summary>
public sealed class SystemStatManager : Singleton<SystemStatManager>
{
    private CharacterStats? _latest;

    private SystemStatManager()
    {
        Messenger.Subscribe<GameStateChangedMessage>(message =>
            ForgetIf(message.GameStateEventType == GameStateEventType.DataLoaded)
        );
        Messenger.Subscribe<DataUpdatedMessage>(message =>
            ForgetIf(message.DataUpdatedType is DataUpdatedType.SystemStatsUpdated or DataUpdatedType.SkillTree)
        );
    }

    /// <summary>The latest table, for those who read it often.</summary>
    public CharacterStats CacheSystemStats => _latest ?? GetSystemStats();

    /// <summary>Builds the table anew. One that was handed out never changes.</summary>
    public CharacterStats GetSystemStats()
    {
        var local = DataManager.Local;
        var stats = new CharacterStats();
        stats.UpdateNewStatsValue(
            StatType.BonusPetBuildSpiritOnDeforest,
            local.GetBonusPetBuildSpiritOnDeforestFromSubscriptions()
        );
        stats.AddBonusValues(SkillTreeBuffs.SystemStats(local.GetLevelSkillTree()));
        stats.AddBonusValues(
            CollectibleBuffs
                .Of(local.GetActivedCollectibleFragmentData(), local.CollectibleQuests)
                .Where(item => item.StatType.IsSystemStat())
        );
        return _latest = stats;
    }

    /// <summary>What the skill tree's titles alone give of an account stat.</summary>
    public float SkillTreeStat(StatType stat)
    {
        var tree = new CharacterStats();
        tree.AddBonusValues(SkillTreeBuffs.SystemStats(DataManager.Local.GetLevelSkillTree()));
        return tree.GetStatTotalValue(stat);
    }

    private void ForgetIf(bool isStale)
    {
        if (isStale)
            _latest = null;
    }
}
