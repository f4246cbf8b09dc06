/*
 * Counts ball-stage points in two steps: hits and deaths add to the wave's count through
 * DropPoints, and OnWaveCompleted adds that count to the stage's total. OnNextWaveLoaded then
 * empties the count and removes the visuals, so banking must come first.
 */
namespace Wildmarch.Battle.Flow;

// On a ball stage enemies drop points, which are banked wave by wave and never join the battle points.
public sealed partial class BattleGameResourceManager
{
    private const long STAGE_POINTS_AT_START = 3;

    private readonly List<BattlePointVisual> _dropped = [];

    public long BattlePointStageCollected { get; private set; } = STAGE_POINTS_AT_START;

    public long BattlePointWaveCollected { get; private set; }

    private bool IsBallStage => _map.CurrentStageType == StageType.BattleFallBall;

    public override void HandleEnemyGetHit(EnemyGetHitMessage message)
    {
        if (IsBallStage && GameplayDataManager.Instance.IsBattleStatChance(StatType.EnemyDropPointOnHitChance))
            DropPoints(message.EnemyEntity.Position, 1);
    }

    public void OnNextWaveLoaded()
    {
        BattlePointWaveCollected = 0;
        _dropped.ForEach(PoolManager.Instance.Remove);
        _dropped.Clear();
    }

    /// <summary>
    /// Leaves the wave's count standing, so a second call before OnNextWaveLoaded would bank it
    /// twice.
    /// </summary>
    public void OnWaveCompleted() => BattlePointStageCollected += BattlePointWaveCollected;

    public void OnNextStageLoaded()
    {
        // Resets before adding, so bonuses of 2 and 1 open the stage with 3 + 2 + 1 = 6.
        ResetBattleCoinCollected();
        BattlePointStageCollected += WholeStat(StatType.BonusPointStartStage) + WholeStat(StatType.PointOnCup);
    }

    public void OnStageCompleted() => BattlePointStageCollected += WholeStat(StatType.ExtraPointAfterStage);

    private void ResetBattleCoinCollected() =>
        (BattlePointStageCollected, BattlePointWaveCollected) = (STAGE_POINTS_AT_START, 0);

    private void DropPoints(Vector2 at, long count)
    {
        for (var i = 0; i < count; i++)
            _dropped.Add(GameplayVisualController.Instance.DisplayBattlePointVisual(at));
        // Counts at once, whereas experience waits for its pickup to arrive.
        BattlePointWaveCollected += count;
    }
}
