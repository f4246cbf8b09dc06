/*
 * Turns entry into an area into a hit, built from the creator's stats at the moment of contact.
 * Init clears what the last use left, stores the new creator and calls Begin, which switches the
 * detector on; from then on its callback runs OnTargetEntered. Disabling the node ends the use
 * through Forget, which also unsubscribes from the creator's death.
 */
namespace Wildmarch.Battle.Entities;

/// <summary>A pooled area that hurts whoever enters it, once each, with the damage of the character that made it.</summary>
public class DamageBox : Node
{
    private readonly HashSet<Entity> _damaged = [];
    private DamageSource _damageSource;
    private float _damageFactorValue;
    private StatusEffectModel[]? _statusEffectModels;

    public DamageBox(Collider area)
    {
        // Stays off until Init, as a hit needs a creator.
        TargetDetector = Add(new EntityTargetDetector(area) { Active = false });
        TargetDetector.Init(OnTargetEntered);
    }

    protected EntityTargetDetector TargetDetector { get; }
    protected CharacterEntity? Creator { get; private set; }

    public void Init(
        CharacterEntity creator,
        DamageSource damageSource,
        bool destroyWithCreator,
        float damageFactorValue,
        StatusEffectModel[]? damageStatusEffectModels = null
    )
    {
        // Must come before Creator is replaced, since Forget unsubscribes from the creator still
        // stored here.
        Forget();
        (Creator, _damageSource, _damageFactorValue, _statusEffectModels) = (
            creator,
            damageSource,
            damageFactorValue,
            damageStatusEffectModels
        );
        if (destroyWithCreator)
            creator.DeathEvent += OnCreatorDeath;
        Begin();
    }

    protected virtual void Begin() => TargetDetector.Enable();

    protected virtual bool CanHurt(Entity target) => true;

    protected override void OnDisabled() => Forget();

    private void Forget()
    {
        TargetDetector.Disable();
        _damaged.Clear();
        Creator?.DeathEvent -= OnCreatorDeath;
    }

    private void OnCreatorDeath(DamageSource damageSource) => BattleEffects.Remove(this);

    private void OnTargetEntered(Entity target)
    {
        // Add stands last so that a target refused by CanHurt is not marked and may still be hurt
        // on a later entry.
        if (Creator is null || !CanHurt(target) || !_damaged.Add(target))
            return;
        var direction = (target.Collider!.ClosestPoint(WorldPosition) - WorldPosition).Normalized();
        target.GetHit(Creator.GetDamageInfo(_damageSource, _damageFactorValue, _statusEffectModels, target), direction);
    }
}
