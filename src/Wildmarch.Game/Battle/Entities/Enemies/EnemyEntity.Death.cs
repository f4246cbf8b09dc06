/*
 * Takes an enemy from its death to its removal from the field. OnDeathOnDie does the immediate
 * part in one call: it settles the damage source, ends the battle for a final enemy, spreads
 * poison and announces the death. It then starts LeaveAsync, which spends later frames on the
 * ragdoll, the death skills and the animation before removing the entity. BossEntity replaces
 * OnDeathOnDie and runs the shared helpers in an order of its own, so a change to a helper reaches
 * bosses too.
 */
namespace Wildmarch.Battle.Entities;

// Falling, spreading poison, the last skills, and leaving the field. Drops are for whoever hears of the death.
public partial class EnemyEntity
{
    public const string VFX_POISON_SPREAD = "vfx_poison_spread";

    protected const float FinalDeathDelay = 0.5f;

    public bool IgnoreSkillDeadWhenSuicide { get; init; }

    /// <summary>Blowing itself up is how it attacks: that counts as a death in battle, though one that earns nothing.</summary>
    public bool IsWalkingBomb { get; init; }

    public float DieVfxScale { get; init; } = 1;

    protected override void OnDeathOnDie(DamageSource damageSource, bool ignoreAnimation)
    {
        // Swapped first, so that the base class and the death message both get the new source. The
        // comparison is exact: a source that combines FromSuicide with other flags stays as it is.
        if (IsWalkingBomb && damageSource == DamageSource.FromSuicide)
            damageSource = DamageSource.FromSuicideIgnoreExp;
        var isSuicide = damageSource.HasFlag(DamageSource.FromSuicide);
        var ragdoll = isSuicide ? null : Find<SpineCharacterRagdoll>();
        // The death animation plays only for a body that neither blew itself up nor has a ragdoll
        // to throw.
        var isAnimated = !isSuicide && ragdoll is null;
        base.OnDeathOnDie(damageSource, ignoreAnimation: !isAnimated);

        if (Model.IsFinalEnemy)
        {
            OrderAllEnemiesKilled();
            Messenger.Publish(new ForceEndBattleMessage(FinalDeathDelay));
        }

        if (damageSource != DamageSource.None && !isSuicide)
            SpawnPoisonSpread();
        AnnounceDeath(damageSource);
        // The entity may be disposed by now, and then neither the burst nor the departure may
        // start on it.
        if (HasDisposed)
            return;

        // A thrown body bursts later, in TumbleAsync, where it comes to rest.
        if (isSuicide)
            SpawnDestroyedVFX(Position, DieColor ?? Color.White);
        var lingering = isAnimated ? GetAnimationTimeByState(CharacterAnimationState.Die) : 0;
        LeaveAsync(ragdoll, usesSkills: !(isSuicide && IgnoreSkillDeadWhenSuicide), lingering).Forget();
    }

    protected static void OrderAllEnemiesKilled() =>
        Messenger.Publish(new GameStateChangedMessage(GameStateEventType.ForceKillAllEnemy));

    protected void AnnounceDeath(DamageSource damageSource) =>
        Messenger.Publish(new EnemyDiedMessage(this, damageSource, Model.RespawnDelay));

    /// <summary>Throws the body, which bursts as it comes to rest.</summary>
    protected Task TumbleAsync(SpineCharacterRagdoll ragdoll)
    {
        AnimationPlayer?.Play(CharacterAnimationState.GetHurt);
        AddOrderLayer(-1);
        return ragdoll.LaunchAsync(
            Model.FaceRight,
            restingPlace => SpawnDestroyedVFX(restingPlace, DieColor ?? Color.White),
            LifeToken
        );
    }

    /// <summary>Runs the skills that fire on death, each after the one before.</summary>
    protected async Task DeadTriggerAttackSkill()
    {
        var token = LifeToken;
        // The skill is not awaited; the loop polls IsUsingSkill instead, so a skill that leaves
        // that flag down does not hold up the next one.
        for (var i = 0; i < SkillStrategies.Count; i++)
        {
            if (!SkillStrategies[i].CheckCanUseSkill(SkillTriggerType.Death))
                continue;
            RunSkillAsync(SkillStrategies[i]).Forget();
            while (Model.IsUsingSkill)
                await Wait.NextFrame(token);
        }

        // With no death skill the loop never waits, so this check keeps a cancelled life from
        // going on to the caller's removal step.
        token.ThrowIfCancellationRequested();
    }

    protected virtual void SpawnDestroyedVFX(Vector2 position, Color color)
    {
        BattleSounds.TryPlay(AudioConstants.ENEMY_DIE);
        var effect = SpawnEffect(Constant.GetEntityExplosionEffectName(Model.EntityType), position, DieVfxScale);
        (effect as ParticleAnimator)?.ChangeColor(color);
    }

    /// <summary>Of its poisons that spread, the one with the most stacks passes to its neighbours.</summary>
    protected void SpawnPoisonSpread()
    {
        // Sorted first, then filtered: with 5 stacks that do not spread and 3 that do, the 3 are
        // chosen.
        var source = GetEffects(StatusEffectType.PoisonAttack)
            .OrderByDescending(effect => effect.StatusEffectModel.CurrentStack)
            .FirstOrDefault(effect =>
                effect.StatusEffectModel is PoisonAttackStatusEffectModel { PoisonSpreadAoe: > 0 }
            );
        if (source?.StatusEffectModel is not PoisonAttackStatusEffectModel poison)
            return;
        foreach (var neighbour in ColliderExtensions.EntitiesInCircle(Position, poison.PoisonSpreadAoe))
        {
            // The neighbour is poisoned in the name of the original sender, not of this enemy.
            if (!neighbour.IsDead && neighbour.ModelEntity.TeamType == Model.TeamType)
                neighbour.GetAffected(source.Sender, [poison.Spread()]);
        }

        SpawnEffect(VFX_POISON_SPREAD, Position, poison.PoisonSpreadAoe);
    }

    private async Task LeaveAsync(SpineCharacterRagdoll? ragdoll, bool usesSkills, float lingering)
    {
        // Taken before the first wait, so that the last one still belongs to the life that died.
        var token = LifeToken;
        if (ragdoll is not null)
            await TumbleAsync(ragdoll);
        if (usesSkills)
            await DeadTriggerAttackSkill();
        // Counted from the end of the skills, not alongside them; it is 0 after a suicide or a
        // tumble.
        if (lingering > 0)
            await Wait.RealSeconds(lingering, token);
        EntitiesManager.RemoveEntity(this);
    }
}
