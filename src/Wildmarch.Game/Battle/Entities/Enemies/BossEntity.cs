using System.Runtime.CompilerServices;

namespace Wildmarch.Battle.Entities;

/// <summary>An enemy with a grander death, which can take its minions with it and end the battle.</summary>
public class BossEntity : EnemyEntity
{
    public const string COMMON_VFX_BOSS_DIE = "common_boss_die_vfx";

    private const string SFX_BOSS_DIE = "sfx_boss_burst";
    private const float TUMBLE_SECONDS_BEFORE_SKILLS = 0.7f;

    private DamageSource _deadDamageSource;

    public float DieForceDelay { get; init; } = FinalDeathDelay;

    /// <summary>A final boss takes the others with it as it falls, and not only once it is gone.</summary>
    public bool KillAllEnemyOnDie { get; init; } = true;

    /// <summary>How many ways it has of sending out what it summons; with none, they appear at their own slots.</summary>
    public int SummonPathCount { get; init; }

    protected override bool IsWorldBoss => Model is BossModel { IsWorldBoss: true };

    /// <summary>Shows a status icon on the battle screen's bar for this boss. Dropped at every new life.</summary>
    public Action<StatSourceType, string, int>? StatusEffectDisplay { get; set; }

    public void ShowUIStatusEffect(StatSourceType sourceType, string sourceId, int stack) =>
        StatusEffectDisplay?.Invoke(sourceType, sourceId, stack);

    public override void GetAffected(Entity? sender, StatusEffectModel[]? statusEffectModels)
    {
        foreach (var model in statusEffectModels ?? [])
        {
            if (Accepts(model.StatusEffectType))
                CauseAffect(model, sender);
        }
    }

    protected virtual bool Accepts(StatusEffectType type) => Constant.CanBossReceiveStatusEffect(type);

    protected override void SetUpScale() =>
        Scale = SizeFactor * (Model.IsHeroBoss ? Constant.HERO_BOSS_SCALE : Vector2.One);

    protected override void PartialInitializeHUD()
    {
        StatusEffectDisplay = null;
        base.PartialInitializeHUD();
    }

    protected override void ReportHealthLost(float deltaHp)
    {
        base.ReportHealthLost(deltaHp);
        if (IsWorldBoss)
            Messenger.Publish(new DealDameWorldBossMessage(deltaHp));
    }

    protected override void OnDeathOnDie(DamageSource damageSource, bool ignoreAnimation)
    {
        (IsDeathFinish, _deadDamageSource) = (false, damageSource);
        if (Model.IsFinalEnemy)
        {
            AnnounceDeath(damageSource);
            if (KillAllEnemyOnDie)
                OrderAllEnemiesKilled();
        }

        var isSuicide = damageSource == DamageSource.FromSuicide;
        var ragdoll = isSuicide ? null : Find<SpineCharacterRagdoll>();
        ReactionChange(CharacterReactionType.JustDie, ignoreAnimation: isSuicide || ragdoll is not null);
        if (isSuicide)
            OnDeathOnDieFinish();
        (ragdoll is null ? CollapseAsync() : TumbleAwayAsync(ragdoll)).Forget();
    }

    protected override void OnDeathOnDieFinish()
    {
        if (IsDeathFinish)
            return;
        IsDeathFinish = true;
        if ((_deadDamageSource & ~DamageSource.FromSuicide) != 0)
            SpawnPoisonSpread();
        if (!Model.IsFinalEnemy)
            AnnounceDeath(_deadDamageSource);
        SpawnDestroyedVFX(Position, DieColor ?? LastHitColor);
    }

    protected override void SpawnDestroyedVFX(Vector2 position, Color color)
    {
        BattleSounds.TryPlay(SFX_BOSS_DIE);
        var own = $"{Model.EntityId}_boss_die_vfx";
        (SpawnEffect(Catalogue.Exists(own) ? own : COMMON_VFX_BOSS_DIE, position) as ParticleAnimator)?.ChangeColor(
            color
        );
    }

    /// <summary>The death animation is waited for in real time, so that the battle ends even while its clock stands still.</summary>
    [AsyncMethodBuilder(typeof(SceneTaskBuilder))]
    private async Task CollapseAsync()
    {
        var token = LifeToken;
        await DeadTriggerAttackSkill();
        var deadline = Time.RealNow + GetAnimationTimeByState(CharacterAnimationState.Die);
        while (!IsDeathFinish && Time.RealNow < deadline)
            await Wait.NextFrame(token);
        OnDeathOnDieFinish();
        EntitiesManager.RemoveEntity(this);
        if (Model.IsFinalEnemy)
            EndBattle();
    }

    private async Task TumbleAwayAsync(SpineCharacterRagdoll ragdoll)
    {
        var tumble = TumbleAsync(ragdoll);
        await Wait.RealSeconds(TUMBLE_SECONDS_BEFORE_SKILLS, LifeToken);
        await DeadTriggerAttackSkill();
        if (Model.IsFinalEnemy)
            EndBattle();
        else
            AnnounceDeath(_deadDamageSource);
        await tumble;
        EntitiesManager.RemoveEntity(this);
    }

    private void EndBattle()
    {
        if (!KillAllEnemyOnDie)
            OrderAllEnemiesKilled();
        Messenger.Publish(new ForceEndBattleMessage(DieForceDelay));
    }
}
