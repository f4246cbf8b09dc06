/*
 * A cast starts a volley in the background and shields the caster without waiting for it. Each
 * step goes through ThrowDagger to TryThrow, which finds the target, settles the dagger's kind,
 * damage and effects, and hands the flight to Release. Thrown daggers are counted across casts,
 * and enough of them start a second volley of nether blades. Derived classes change the result
 * through IsPlain and Release.
 */
namespace Wildmarch.Battle.Skills;

/// <summary>Throws homing daggers in quick succession. The cast is over at once; the volley flies on.</summary>
public partial class DaggerSkillAction : SkillAction<DaggerSkillModel>
{
    public const string DAGGER_PROJECTILE = "dagger_projectile";
    public const string DAGGER_PROJECTILE_SMELLY = "dagger_projectile_smelly";
    public const string DAGGER_PROJECTILE_ANGEL = "dagger_projectile_angel";
    public const string DAGGER_PROJECTILE_NETHER_BLADE = "dagger_projectile_nether_blade";
    public const string SFX_NETHER_BLADE = "sfx_7005_cast";

    private const float THROW_INTERVAL = 0.1f;
    private const float EXTRA_RANGE = 3;

    private static readonly Vector2 Overhead = new(0, 7);

    private int _daggersSinceNetherBlades;

    protected override DamageSource Source => DamageSource.FromSkill | DamageSource.FromDagger;

    /// <summary>Plain daggers leave no mark, get no better odds from their owner's stats, and their nether blades only poison.</summary>
    protected virtual bool IsPlain => false;

    public override Task ExecuteActionAsync(SkillActionTransitionedData data, CancellationToken token)
    {
        // The combo doubles whatever count this cast gets: 3 becomes 6.
        var daggers = Model.Daggers.For(data) * (Model.ComboDaggerActive ? 2 : 1);
        VolleyAsync(daggers, THROW_INTERVAL, index => ThrowDagger(data.TargetEntity, index, token), token).Forget();
        Affect(Caster, Model.TimedShield(Model.BuffShieldValue, Model.Row.BuffShieldDuration));
        return Task.CompletedTask;
    }

    /// <summary>
    /// Lets a derived class choose another projectile and path while the damage, effects and hit
    /// callback stay as settled.
    /// </summary>
    protected virtual void Release(string key, Vector2 from, ProjectileLaunch flight) => Shoot(key, from, flight);

    private float Bonus(StatType stat) => IsPlain ? 0 : Stat(stat);

    private bool ThrowDagger(Entity? given, int index, CancellationToken token)
    {
        if (!TryThrow(given, index, isNetherBlade: false, token))
            return false;
        // Counts only daggers that were really thrown. Nether blades go straight to TryThrow, so a
        // burst never counts towards the next one.
        if (Model.NetherBladeCooldown > 0 && ++_daggersSinceNetherBlades >= Model.NetherBladeCooldown)
            ThrowNetherBlades(token);
        return true;
    }

    private void ThrowNetherBlades(CancellationToken token)
    {
        _daggersSinceNetherBlades = 0;
        if (!IsPlain)
            CastOnSideFigureAsync(CharacterSideEntityType.Artifact, null, token, actedSkill: SkillType.NetherBlade)
                .Forget();
        // Read once, so the whole burst shares one target. If there is none, each blade picks its
        // own at random.
        var target = Caster.CurrentAttackedTarget;
        VolleyAsync(Rng.Range(1, Model.NetherBladeMaxFire + 1), THROW_INTERVAL, ThrowBlade, token).Forget();

        bool ThrowBlade(int index)
        {
            if (!IsPlain)
                AudioController.Play(SFX_NETHER_BLADE, token);
            return TryThrow(target, index, isNetherBlade: true, token);
        }
    }

    /// <summary>Answers false when the given target has died, or when there is nobody to throw at.</summary>
    private bool TryThrow(Entity? given, int index, bool isNetherBlade, CancellationToken token)
    {
        // A given target is not checked for range, and a dead one is not replaced by another.
        if ((given ?? RandomOpponent(Model.CastRange + EXTRA_RANGE)) is not { IsDead: false } target)
            return false;
        ReportAttack();
        if (given is null)
            PlaySoundSkill(token);

        // A negative stat cannot push the chance below the row's.
        var angelChance = Model.Row.AngelChance + Math.Max(0, Stat(StatType.DaggerAngelChance));
        var isAngel = Chance.Roll(angelChance) && !Model.SmellyDaggerActive;
        var dagger = new Dagger(isAngel, isNetherBlade, Bonus(StatType.DaggerEffectChanceBonus));
        // The order matters: a nether blade that is also an angel's looks like a nether blade but
        // keeps the angel's damage and heal count.
        var key =
            isNetherBlade && !IsPlain ? DAGGER_PROJECTILE_NETHER_BLADE
            : Model.SmellyDaggerActive ? DAGGER_PROJECTILE_SMELLY
            : isAngel ? DAGGER_PROJECTILE_ANGEL
            : DAGGER_PROJECTILE;
        // With a base of 1, a turn bonus of 0.1 and no angel, the dagger at index 2 gets 1.2.
        var factor =
            Model.DamageByAttackPercent
            + (isAngel ? Model.Row.AngelDamage : 0)
            + Math.Max(0, Model.DamageBonusInTurn) * index;

        var from = Caster.Position + Overhead;
        var flight = Flight(from, target.CenterPosition, factor, target) with
        {
            StatusEffectModels = [.. RollEffects(dagger)],
            OnHitSuccessAction = hit => OnHitSuccessTarget(hit, dagger, token),
        };
        Release(key, from, flight);
        return true;
    }

    /// <summary>What was settled about one dagger when it was thrown.</summary>
    /// <param name="ChanceBonus">Is added to every chance that the dagger has at all.</param>
    private readonly record struct Dagger(bool IsAngel, bool IsNetherBlade, float ChanceBonus)
    {
        /// <summary>
        /// Bonuses cannot wake a chance of 0. A chance of 0.1 with bonuses of 0.2 and 0.05 rolls at
        /// 0.35.
        /// </summary>
        public bool Rolls(float chance, float bonus = 0) => chance > 0 && Chance.Roll(chance + bonus + ChanceBonus);
    }
}
