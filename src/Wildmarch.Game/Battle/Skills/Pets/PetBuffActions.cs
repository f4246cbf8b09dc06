/*
 * Casts that put a timed stat buff on the hero the pet follows. The base class fixes the order at
 * the cast point: sound, check of hero and buff, visual, then the buff itself. Subclasses supply
 * only the parts, by building the buff from their row and, where they need to, replacing the sound
 * or the visual. Chances with their matching damage go through Raise, and plain attack goes
 * through RaiseAttack.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Raises the stats of the pet's hero for a while. A second cast starts the time anew.</summary>
public abstract class PetBuffAction<TRow> : PetDefaultSkillAction<TRow>
    where TRow : SkillDataConfigItem
{
    protected virtual string? Sound => null;

    /// <summary>
    /// Null means that there is nothing to give; the hero then gets neither the visual nor the
    /// buff.
    /// </summary>
    protected abstract StatusEffectModel? MakeBuff();

    protected virtual void ShowBuff(HeroEntity hero, CancellationToken token) =>
        BattleEffects.Spawn(PetSkillEffects.VFX_STATS_UP, hero.Position);

    protected sealed override void OnCastPoint(CancellationToken token)
    {
        // Played on top of the skill sound that the base class starts, and before the hero is
        // checked, so it is heard even when no buff follows.
        if (Sound is { } sound)
            AudioController.Play(sound, token);
        // The pattern fails both for a missing hero and for a dead one. MakeBuff is called only
        // once a living hero is found.
        if (Hero is not { IsDead: false } hero || MakeBuff() is not { } buff)
            return;
        ShowBuff(hero, token);
        Affect(hero, buff);
    }

    /// <summary>More of a chance, and more of the damage that goes with it.</summary>
    protected StatusEffectModel Raise(BuffStatItem chance, BuffStatItem damage, float seconds) =>
        new BuffStatIncreaseStatusEffectModel(
            [chance, damage],
            1,
            seconds,
            1,
            OwnerSkillModel.SourceType,
            OwnerSkillModel.SourceId
        );
}

/// <summary>Multiplies the hero's attack for a while.</summary>
public abstract class PetAttackBuffAction<TRow> : PetBuffAction<TRow>
    where TRow : SkillDataConfigItem
{
    protected override void ShowBuff(HeroEntity hero, CancellationToken token) =>
        BattleEffects.Spawn(PetSkillEffects.VFX_ATTACK_UP, hero.Position);

    /// <summary>
    /// The source is the caster's own type and id, whereas Raise names the skill as its source.
    /// </summary>
    protected StatusEffectModel RaiseAttack(float share, float seconds) =>
        new StatModifierModel(
            StatusEffectType.AttackBuff,
            share,
            seconds,
            1,
            Caster.Model.EntityType.ToStatSourceType(),
            Caster.Model.EntityId
        )
        {
            StatModifyType = StatModifyType.BaseMultiply,
        };
}

public sealed class SproutShroomSkillAction : PetAttackBuffAction<SproutShroomSkillDataConfigItem>
{
    /// <summary>
    /// Both values must be above zero. A row with a share of 0.2 but a duration of 0 gives null,
    /// and so shows nothing.
    /// </summary>
    protected override StatusEffectModel? MakeBuff() =>
        Row is { BuffAttackDamagePercent: > 0, BuffDuration: > 0 }
            ? RaiseAttack(Row.BuffAttackDamagePercent, Row.BuffDuration)
            : null;
}

public sealed class CanarySkillAction : PetAttackBuffAction<CanarySkillDataConfigItem>
{
    protected override StatusEffectModel MakeBuff() => RaiseAttack(Row.EffectMoreDamagePercent, Row.EffectDuration);
}

public sealed class MinotaurSkillAction : PetBuffAction<MinotaurSkillDataConfigItem>
{
    protected override StatusEffectModel MakeBuff() =>
        Raise(
            new(StatType.CritChance, Row.BuffCritRate),
            new(StatType.CritDamage, Row.BuffCritDamage),
            Row.BuffDuration
        );
}

public sealed class GlazedShroomSkillAction : PetBuffAction<GlazedShroomSkillDataConfigItem>
{
    protected override StatusEffectModel MakeBuff() =>
        Raise(
            new(StatType.MultiAttackChance, Row.BuffComboChange),
            new(StatType.MultiAttackDamageBonus, Row.BuffComboDamage),
            Row.Duration
        );
}

public sealed class CactusFighterSkillAction : PetBuffAction<CactusFighterSkillDataConfigItem>
{
    protected override CastEnd End => CastEnd.AtCastPoint;
    protected override string Sound => "sfx_pet_5016_skill";

    protected override StatusEffectModel MakeBuff() =>
        Raise(
            new(StatType.SkillCritChanceBonus, Row.BuffSkillCritRate),
            new(StatType.SkillCritDamageBonus, Row.BuffSkillCritDamage),
            Row.BuffDuration
        );
}

/// <summary>Its flames stay on the hero for as long as its buff.</summary>
public sealed class FlameFoxSkillAction : PetBuffAction<FlameFoxSkillDataConfigItem>
{
    public const string VFX_BUFF = "5017_buff_vfx";

    /// <summary>
    /// The flames of the latest cast, kept so that the next cast can take them away before it
    /// lights its own.
    /// </summary>
    private Cleanup? _flames;

    protected override CastEnd End => CastEnd.AtCastPoint;
    protected override string Sound => "sfx_pet_5017_skill";

    protected override StatusEffectModel MakeBuff() =>
        Raise(
            new(StatType.CounterAttackChance, Row.BuffCounterRate),
            new(StatType.CounterAttackDamageBonus, Row.BuffCounterDamage),
            Row.BuffDuration
        );

    protected override void ShowBuff(HeroEntity hero, CancellationToken token) => BurnAsync(hero, token).Forget();

    /// <summary>
    /// The local variable keeps overlapping casts apart. With a buff of 10 seconds cast at 0 and
    /// again at 6, the second cast disposes the first flames; at 10 the first run wakes and
    /// disposes its own local, not the field, so the second flames burn on until 16. The first
    /// flames are thus disposed twice, which Cleanup has to bear.
    /// </summary>
    private async Task BurnAsync(HeroEntity hero, CancellationToken token)
    {
        _flames?.Dispose();
        using var flames = _flames = Cleanup.Return(
            BattleEffects.Attach(VFX_BUFF, hero, Vector2.Zero, Vector2.One),
            token
        );
        await Wait.Seconds(Row.BuffDuration, token);
    }
}
