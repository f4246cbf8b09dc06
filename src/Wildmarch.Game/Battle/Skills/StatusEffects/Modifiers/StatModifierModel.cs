namespace Wildmarch.Battle.Skills;

/// <summary>
/// A status effect whose whole work is to change a stat while it lasts. Its type picks a <see cref="StatModifierKind"/>,
/// which says what stat that is and how it ends. A value of 0 or less changes nothing, though the effect still runs.
/// </summary>
/// <param name="duration">Seconds; not read for a kind that is not timed.</param>
public sealed class StatModifierModel(
    StatusEffectType type,
    float value,
    float duration = 0,
    float chance = 1,
    StatSourceType sourceType = default,
    string? sourceId = null
) : StatusEffectModel(type, StatModifierKind.All[type].IsTimed ? duration : null, chance, sourceType, sourceId)
{
    private float _secondValue;

    public StatModifierKind Kind { get; } = StatModifierKind.All[type];
    public float Value { get; private set; } = value;
    public StatModifyType StatModifyType { get; init; } = StatModifierKind.All[type].ModifyType;

    /// <summary>The value for the kind's second stat, where it has one.</summary>
    public float SecondValue
    {
        get => _secondValue;
        init => _secondValue = value;
    }

    /// <summary>When 1 or more, the effect ends once its receiver has taken this many hits.</summary>
    public int HitEndNumber { get; init; }
    public override bool IsStackable => Kind.Stacks;

    public override StatusEffect CreateEffect() => new Effect(this);

    /// <summary>Berserk stacks merge only while their values are equal.</summary>
    public override bool IsSame(StatusEffectModel other) =>
        base.IsSame(other)
        && (StatusEffectType != StatusEffectType.AttackBuffNonDuration || Value == ((StatModifierModel)other).Value);

    public override void Stack(StatusEffectModel old)
    {
        var running = (StatModifierModel)old;
        if (StatusEffectType == StatusEffectType.GetMoreDamageNonDuration)
            MaxStack = Math.Max(MaxStack, old.MaxStack);
        if (!AddOneStackTo(old))
            Value = _secondValue = 0;
        Value += running.Value;
        _secondValue += running._secondValue;
    }

    private sealed class Effect(StatModifierModel model) : StatusEffect<StatModifierModel>(model)
    {
        private int _hitsTaken;
        private bool _isInHit;

        protected override bool EndsWithStage => Kind.EndsWithStage;
        protected override bool ShouldStop => Model.HitEndNumber >= 1 && _hitsTaken >= Model.HitEndNumber;

        private StatModifierKind Kind => Model.Kind;
        private bool HasValue =>
            Kind.Stat != StatType.None && (Kind.TakesNegativeValue ? Model.Value != 0 : Model.Value > 0);

        public override void GetHit(DamageInfo damageInfo) => _hitsTaken++;

        public override void OnTriggerPreHit(DamageSource damageSource)
        {
            if ((damageSource & Kind.OnlyDuring) == 0 || _isInHit || !HasValue)
                return;
            _isInHit = true;
            HoldBuff(Kind.Stat, Model.Value, Model.StatModifyType);
        }

        public override void EndGetHit()
        {
            if (_isInHit)
                ReleaseBuffs();
            _isInHit = false;
        }

        protected override void StartAffect()
        {
            if (HasValue && Kind.OnlyDuring == DamageSource.None)
            {
                HoldBuff(Kind.Stat, Model.Value, Model.StatModifyType);
                Kind.OnStart?.Invoke(Receiver);
            }
            if (Kind.SecondStat != StatType.None && Model.SecondValue > 0)
                HoldBuff(Kind.SecondStat, Model.SecondValue);
        }

        protected override void FinishAffect()
        {
            if (HasValue)
                Kind.OnFinish?.Invoke(Receiver);
        }
    }
}
