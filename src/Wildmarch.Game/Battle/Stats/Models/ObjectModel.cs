/*
 * Tracks the health of a breakable object from full to 0 and tells listeners of each hit, then of
 * the break.
 */
namespace Wildmarch.Battle.Stats;

/// <summary>A tree or a crystal: plain health that breaks at 0.</summary>
public sealed class ObjectModel(
    uint objectUId,
    string objectId,
    bool markRespawnable,
    ObjectType objectType,
    ObjectModelData data
) : EntityModel(objectUId, objectId, data.ObjectVisualId, data.DetectedPriority)
{
    public event Action<float>? HealthChangedEvent;
    public event Action? DestroyEvent;

    public override EntityType EntityType =>
        ObjectType == ObjectType.Crystal ? EntityType.ObjectCrystal : EntityType.ObjectTree;
    public override bool IsDead => CurrentHp <= 0;
    public ObjectType ObjectType => objectType;
    public bool MarkRespawnable => markRespawnable;
    public float MaxHp { get; } = data.MaxHp;
    public float CurrentHp { get; private set; } = data.MaxHp;
    public float RespawnDelay { get; } = data.RespawnDelay;
    public ResourceData? DestroyedResourceData { get; } = data.DestroyedResourceData;

    public void DebuffHp(DamageInfo hit)
    {
        // A hit on a broken object stops here, so neither event is raised for it.
        if (IsDead)
            return;

        var damage = Math.Max(hit.Damage, 0);
        // A remainder below 1 counts as broken: at 10 health, a hit of 9.5 leaves 0, not 0.5.
        CurrentHp = CurrentHp - damage < 1 ? 0 : CurrentHp - damage;
        // Reports the whole hit, not the health lost: 50 damage at 10 health sends -50. Listeners
        // run after CurrentHp has changed.
        HealthChangedEvent?.Invoke(-damage);
        if (IsDead)
            DestroyEvent?.Invoke();
    }
}
