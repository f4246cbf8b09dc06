namespace Wildmarch.Battle.Flow;

/// <summary>What a battle earns and spends while it runs. A mode that keeps nothing uses this class as it is.</summary>
public class GameResourceManager : Node
{
    /// <summary>The currency that cards are bought with.</summary>
    public long BattlePoint { get; protected set; }

    public int BattleLevel { get; protected set; }

    public virtual void HandleEnemyGetHit(EnemyGetHitMessage message) { }

    public virtual void HandleEnemyDied(EnemyDiedMessage message) { }

    public virtual void HandleObjectDestroyed(ObjectDestroyedMessage message) { }

    public virtual void AddBattlePoint(long addPoint) { }

    public virtual void SetNextLevelExp(bool byAds) { }

    public virtual bool EnoughExp() => false;
}
