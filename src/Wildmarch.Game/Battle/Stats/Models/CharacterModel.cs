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

    public event Action<float, DamageSource>? HealthChangedEventByModel;
    public event Action<float, DamageSource>? ShieldChangedEventByModel;
    public event Action<float, DamageSource>? RageChangedEventByModel;
    public event Action<DamageSource>? DeathEventByModel;
    public event Action<StatType, float>? StatChangedEventByModel;
    public event Action? InstantlyKillEventByModel;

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
        HealthChangedEventByModel?.Invoke(change, source);
    }

    /// <summary>Passive buffs have no rage hook; it is their shield hook that a change of rage runs.</summary>
    private void RageChanged(float change, DamageSource source)
    {
        foreach (var buff in _buffSpecials)
            buff.ActionBuffByShieldChange(this);
        RageChangedEventByModel?.Invoke(change, source);
    }
}
