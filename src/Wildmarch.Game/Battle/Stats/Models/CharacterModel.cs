namespace Wildmarch.Battle.Stats;

/// <summary>
/// The data side of every fighting actor. Nothing here runs by itself: the entity, its skills and the battle call
/// it, and it tells its entity of every change through its events.
/// </summary>
public abstract partial class CharacterModel : EntityModel
{
    protected CharacterModel(uint characterUId, string characterId, EntityTeam teamType, CharacterModelData data)
        : base(characterUId, characterId, data.CharacterVisualId, data.DetectedPriority)
    {
        TeamType = teamType;
        Level = data.CharacterLevelModel.Level;
        AttackType = data.AttackType;
        Gender = data.Gender;
        RespawnDelay = data.RespawnDelay;
        SkillModels = data.SkillModels;
        FaceRight = InitialFaceDirection.X > 0;
        ComeToAttackPoint = !IsMeleeAttack;
        CanGoToAttackPointWhenAttack = IsMeleeAttack;

        (_attributeAtk, _attributeHp, _attributeDef) = (data.AttributeAtk, data.AttributeHp, data.AttributeDef);
        CacheCharacterStats = data.Stats;
        CharacterStatsOnInit = new CharacterStats(data.Stats);
        foreach (var stat in data.Stats.StatTypes)
            AddEntry(stat, new EntityStat(data.Stats.GetStatTotalValue(stat)));
        CurrentHp = MaxHp;
    }

    // Its listeners, kept apart: a crowd's frame reads every enemy's model, and these only when something changes.
    private Listeners? _listeners;

    public event Action<float, DamageSource>? HealthChangedEventByModel
    {
        add => (_listeners ??= new()).HealthChanged += value;
        remove => _listeners?.HealthChanged -= value;
    }

    public event Action<float, DamageSource>? ShieldChangedEventByModel
    {
        add => (_listeners ??= new()).ShieldChanged += value;
        remove => _listeners?.ShieldChanged -= value;
    }

    public event Action<float, DamageSource>? RageChangedEventByModel
    {
        add => (_listeners ??= new()).RageChanged += value;
        remove => _listeners?.RageChanged -= value;
    }

    public event Action<DamageSource>? DeathEventByModel
    {
        add => (_listeners ??= new()).Death += value;
        remove => _listeners?.Death -= value;
    }

    public event Action<StatType, float>? StatChangedEventByModel
    {
        add => (_listeners ??= new()).StatChanged += value;
        remove => _listeners?.StatChanged -= value;
    }

    public event Action? InstantlyKillEventByModel
    {
        add => (_listeners ??= new()).InstantlyKill += value;
        remove => _listeners?.InstantlyKill -= value;
    }

    public override EntityTeam TeamType { get; }
    public override int Level { get; }
    public GenderType Gender { get; }
    public float RespawnDelay { get; }
    public List<SkillModel> SkillModels { get; }

    /// <summary>The physics layers this character looks for targets on, where it overrides its side's.</summary>
    public virtual int TargetLayerMask => 0;

    /// <summary>The entity built over this model.</summary>
    public CharacterEntity OwnerCharacter => (CharacterEntity)OwnerEntity;

    private void HealthChanged(float change, DamageSource source)
    {
        foreach (var buff in _buffSpecials)
            buff.ActionBuffByHPChange(this);
        _listeners?.HealthChanged?.Invoke(change, source);
    }

    /// <summary>Passive buffs have no rage hook; it is their shield hook that a change of rage runs.</summary>
    private void RageChanged(float change, DamageSource source)
    {
        foreach (var buff in _buffSpecials)
            buff.ActionBuffByShieldChange(this);
        _listeners?.RageChanged?.Invoke(change, source);
    }

    private sealed class Listeners
    {
        public Action<float, DamageSource>? HealthChanged;
        public Action<float, DamageSource>? ShieldChanged;
        public Action<float, DamageSource>? RageChanged;
        public Action<DamageSource>? Death;
        public Action<StatType, float>? StatChanged;
        public Action? InstantlyKill;
    }
}
