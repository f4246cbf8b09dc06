namespace Wildmarch.Config;

/// <summary>
/// The numbers of one step of a skill. The row type of a skill's table is found by name: the skill type
/// followed by "SkillDataConfigItem".
/// </summary>
public class SkillDataConfigItem
{
    public int DataId { get; init; }
    public string Name { get; init; } = "";
    public string Description { get; init; } = "";

    /// <summary>Whole seconds; applies only while no attack count triggers the skill.</summary>
    public int Cooldown { get; init; }
    public int AttackCountTrigger { get; init; }
    public int InitialAttackCountTrigger { get; init; }
    public bool CooldownInStart { get; init; }
    public bool TriggerWhenCompletedAttack { get; init; }
    public bool RageSkill { get; init; }

    /// <summary>Every hero has the default rows of the special skills without a grant.</summary>
    public bool DefaultSkill { get; init; }

    /// <summary>The chance to cast, rolled in every frame that the skill is ready.</summary>
    public float CastRate { get; init; }

    /// <summary>0 or less: the caster's attack range.</summary>
    public float CastRange { get; init; } = -1;

    public virtual bool PassiveSkill => false;
}

public class PetSkillDataConfigItem : SkillDataConfigItem
{
    public float DamageByAttackPercent { get; init; }

    /// <summary>Added to the heroes' stats when its target is the hero.</summary>
    public BuffTargetStatItem BuffTargetStatItem { get; init; } = new();
}

public class GlowSkillDataConfigItem : SkillDataConfigItem
{
    public BuffStatItem[] Buffs { get; init; } = [];
}

public class PassiveSkillDataConfigItem : SkillDataConfigItem
{
    public BuffStatItem[] Buffs { get; init; } = [];

    public override bool PassiveSkill => true;
}
