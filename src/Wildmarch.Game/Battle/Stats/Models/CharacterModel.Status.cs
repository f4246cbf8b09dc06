namespace Wildmarch.Battle.Stats;

// What the character is doing, where it faces, and what holds it back.
public abstract partial class CharacterModel
{
    private readonly List<StatusEffectType> _statusEffectStack = [];

    public CharacterStatus CharacterStatus { get; private set; }
    public CharacterState CharacterState { get; set; }

    /// <summary>What heals are multiplied by while <see cref="CharacterStatus.DecreasedTakeHp"/> holds.</summary>
    public float DecreaseTakeHpPercent { get; set; }

    public bool IsAttacking { get; set; }

    /// <summary>How many skills are being cast.</summary>
    public int UsingSkill { get; set; }
    public bool IsUsingSkill => UsingSkill > 0;

    /// <summary>A skill has the whole stage: its caster does nothing else and takes no hits.</summary>
    public bool IsOnFocusAnimationSkill { get; set; }
    public bool IsBlockControl { get; set; }
    public int ForceDashCount { get; set; }
    public bool OnForceDash => ForceDashCount > 0;
    public bool OnTurn { get; set; }
    public bool CanDealDamageBehindTarget { get; set; }

    /// <summary>A damage factor that a skill leaves for the character's next skill hit.</summary>
    public float FactorDamageFromSkillOnce { get; set; }

    public virtual Vector2 InitialFaceDirection => Vector2.UnitX;
    public bool FaceRight { get; set; }
    public Vector2 FaceDirection => FaceRight ? Vector2.UnitX : -Vector2.UnitX;
    public override Vector2 Direction => FaceDirection;
    public Vector2 MoveDirection { get; set; }
    public Vector2 MovePosition { get; set; }

    public AttackType AttackType { get; set; }

    /// <summary>Attacks from where it stands. Several types named "Ranged" walk up first, and so count as melee.</summary>
    public bool IsRangedAttack =>
        AttackType
            is AttackType.RangedSpawnImpactAttack
                or AttackType.RangedAttack
                or AttackType.RangedBurnEffectAttack
                or AttackType.RangedEmptyProjectileAttack
                or AttackType.RangedFocusAttack
                or (>= AttackType.RangedAttack1101 and <= AttackType.RangedAttack1120);

    public bool IsMeleeAttack => AttackType != AttackType.None && !IsRangedAttack;
    public bool ComeToAttackPoint { get; set; }
    public bool CanGoToAttackPointWhenAttack { get; set; }
    public virtual bool AttackJump => false;
    public virtual bool EndAttackJump => false;

    // Zones of one kind do not add up: each tells by these whether the character is in another already.
    public bool IsInDamageReductionAreaAffect { get; set; }
    public bool IsInGoddessAuraAreaAffect { get; set; }
    public bool IsInBladeStormAreaAffect { get; set; }
    public bool IsInSlowZoneAffect { get; set; }
    public bool IsInPoisonAreaAffect { get; set; }

    /// <summary>The effects the character carried when its entity was disposed.</summary>
    public IReadOnlyList<StatusEffect> CacheStatusEffects { get; set; } = [];

    public bool IsInHardCCStatus => Has(CharacterStatus.HardCC);
    public bool CanCounterDamage => Has(CharacterStatus.Gargoyled);
    public bool CanGetMoreDamage => Has(CharacterStatus.GetMoreDamaged);
    public bool CheckCanAttack => !IsDead && !IsAttacking && !IsUsingSkill && !IsOnFocusAnimationSkill;
    public bool CheckCanDoSomeThing => !IsOnFocusAnimationSkill && !IsInHardCCStatus && !IsBlockControl && !IsDead;

    public bool CanUpdateTargetedTarget() => !Has(CharacterStatus.Taunted);

    public bool CanChangeHealthPoint() => !Has(CharacterStatus.Invincibilited);

    public bool IsOnDecreaseTakeHpStatus() => Has(CharacterStatus.DecreasedTakeHp);

    public void SetStatus(CharacterStatus status, bool isOn) =>
        CharacterStatus = isOn ? CharacterStatus | status : CharacterStatus & ~status;

    public void StackStatusEffect(StatusEffectType type) => _statusEffectStack.Add(type);

    public void ClearStatusEffectStack(StatusEffectType type) => _statusEffectStack.RemoveAll(entry => entry == type);

    public int GetStatusEffectStackCount(StatusEffectType type) => _statusEffectStack.Count(entry => entry == type);

    public bool CheckContainStatusEffectInStack(StatusEffectType type) => _statusEffectStack.Contains(type);

    private bool Has(CharacterStatus status) => (CharacterStatus & status) != 0;
}
