namespace Wildmarch.Battle.Flow;

/// <summary>The campaign battle's own resources: the points that buy cards, and the experience that brings offers.</summary>
public sealed partial class BattleGameResourceManager : GameResourceManager
{
    [Inject]
    private readonly BattleMapManager _map = null!;

    [Inject]
    private readonly EntitiesManager _entities = null!;

    [Inject]
    private readonly ICampaignScreen _screen = null!;

    private float _bonusExp;

    /// <summary>Experience towards the next level.</summary>
    public float BattleExp { get; private set; }

    /// <summary>The row of the present level; the last row serves every level beyond the table.</summary>
    public DefenseLevelConfigItem LevelConfig { get; private set; } = new() { Level = 1, ExpNext = int.MaxValue };

    /// <summary>Rewards picked up during the battle, which its result pays on top.</summary>
    public List<ResourceData> ResourcesCollected { get; } = [];

    public void InitBattle()
    {
        BattleExp = 0;
        SetLevel(1);
        ResetBattleCoinCollected();
        _bonusExp = GameplayDataManager.Instance.GetBattleTotalStatValue(StatType.BonusEnemyExp);
        SetBattlePoint(WholeStat(StatType.ExtraPointChapterStart));
    }

    public override void AddBattlePoint(long addPoint)
    {
        SetBattlePoint(BattlePoint + addPoint);
        if (addPoint > 0)
            Messenger.Publish(new GameActionNotifiedMessage(GameActionType.GetCardPoint, "", addPoint));
    }

    public override bool EnoughExp() => BattleExp >= LevelConfig.ExpNext;

    /// <summary>Takes one level if the experience suffices. An advert fills the bar first.</summary>
    public override void SetNextLevelExp(bool byAds)
    {
        if (byAds)
            BattleExp = LevelConfig.ExpNext;
        if (!EnoughExp())
            return;
        BattleExp -= LevelConfig.ExpNext;
        SetLevel(BattleLevel + 1);
        PublishExp();
    }

    public override void HandleEnemyDied(EnemyDiedMessage message)
    {
        var enemy = message.EnemyEntity;
        if (IsBallStage)
            DropPoints(enemy.Position, 1 + WholeStat(StatType.PointDropOnEnemy));
        if (EarnsExp(message.DamageSource))
            AddBattleExp(enemy.Position, enemy.Model.ExpResourcesData?.ResourceNumber ?? 0);
    }

    /// <summary>Sends a pickup from a place to the bar. The experience counts when it arrives.</summary>
    public void AddBattleExp(Vector2 from, float addExp)
    {
        var gain = (1 + _bonusExp) * addExp;
        GameplayVisualController
            .Instance.DisplayBattlePointVisual(from)
            .CollectUI(_screen.PickupTarget, () => GainExp(gain));
    }

    /// <summary>Files rewards for the result, but for event points, and hands back the battle coins among them.</summary>
    public List<ResourceData> AddResourcesCollected(IReadOnlyList<ResourceData> resources)
    {
        ResourcesCollected.AddRange(
            resources.Where(resource =>
                resource.ResourceType
                    is not (
                        ResourceType.BattleCoin
                        or ResourceType.TreasureRankingPoint
                        or ResourceType.EventJackPotResource
                        or ResourceType.BattlePassJackPotPoint
                    )
            )
        );
        return [.. resources.Where(resource => resource.ResourceType == ResourceType.BattleCoin)];
    }

    public void LoadFromSave(IEnumerable<ResourceData> resources, long battleCoin)
    {
        ResourcesCollected.AddRange(resources);
        if (battleCoin > 0)
            SetBattlePoint(battleCoin);
    }

    private static long WholeStat(StatType stat) =>
        GameplayDataManager.Instance.GetBattleTotalStatValue(stat) is > 0 and < float.PositiveInfinity and var value
            ? (long)value
            : 0;

    // In the very last wave only the last kill counts, so that no offer interrupts the finish.
    private bool EarnsExp(DamageSource source) =>
        _entities.MainHeroModel is { IsDead: false }
        && !BaseGameplayFlowUtils.IsDecided
        && (!_map.IsLastStage || !_map.IsLastWave || _entities.HasNoEnemies)
        && source != DamageSource.FromSuicideIgnoreExp;

    private void GainExp(float gain)
    {
        BattleExp += gain;
        PublishExp();
    }

    private void SetLevel(int level)
    {
        BattleLevel = level;
        LevelConfig = DataManager.Config.GetDefenseLevelConfigItem(level) ?? LevelConfig;
    }

    private void SetBattlePoint(long points) =>
        Messenger.Publish(new BattlePointChangedMessage(BattlePoint = Math.Max(0, points)));

    private void PublishExp() => Messenger.Publish(new BattleExpChangedMessage(BattleExp, BattleLevel, EnoughExp()));
}
