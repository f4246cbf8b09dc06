namespace Wildmarch.Battle.Skills;

/// <summary>Fires when its owner has fallen, and at no other time.</summary>
public sealed class DeathSkillStrategy : SkillStrategy
{
    public override bool CheckCanUseSkill(SkillTriggerType triggerType) => triggerType == SkillTriggerType.Death;
}

/// <summary>The body bursts, and hurts friend and foe by a plain hit and a share of their maximum health.</summary>
public sealed class DeathburstSkillAction : InstantSkillAction<DeathburstSkillDataConfigItem>
{
    public const string VFX_BUZZ = "vfx_dagger_smelly_impact";

    private const string SFX_BUZZ = "sfx_skill_dagger_explode";

    protected override void Act(CancellationToken token)
    {
        // The body's token ends with it, before the sound of its bursting plays.
        AudioController.Play(SFX_BUZZ, CancellationToken.None);
        BattleEffects.Spawn(VFX_BUZZ, Caster.Position);
        foreach (var body in ColliderExtensions.EntitiesInCircle(Caster.Position, Row.AoeRange))
        {
            if (body is not CharacterEntity { IsDead: false, IsCharacter: true } victim)
                continue;
            var hit = MakeHit(victim, 1);
            hit.AddDamage(victim.Model.MaxHp * Row.DamageByMaxHpPercent);
            victim.GetHit(hit, Caster.DirectionTo(victim.Position));
        }
    }
}

/// <summary>Leaves its buffs to the main hero for the rest of the battle. A row meant for teammates gives nothing.</summary>
public sealed class DeathBuffSkillAction : InstantSkillAction<DeathBuffSkillDataConfigItem>
{
    private const string BUFF_SOURCE_ID = "entity";

    protected override void Act(CancellationToken token)
    {
        if (Row.TargetTeammate || EntitiesManager.MainHeroEntity is not { } hero)
            return;
        // The fallen owner's token ends with it, before the sound plays.
        PlaySoundSkill(CancellationToken.None);
        hero.AddBuffTargetItems(Row.Buffs, StatSourceType.Skill, BUFF_SOURCE_ID, Caster.EntityUId);
        BattleEffects.Spawn(PetSkillEffects.VFX_STATS_UP, hero.Position);
    }
}
