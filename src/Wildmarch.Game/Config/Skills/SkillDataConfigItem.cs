namespace Wildmarch.Config;

/// <summary>
/// The numbers of one step of a skill. The row type of a skill's table is found by name: the skill type
/// followed by "SkillDataConfigItem", or else the one that <see cref="SharedSkillRows"/> gives.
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

/// <summary>The skills whose tables have no columns beyond those of a shared row type, and so no row type of their own.</summary>
internal static class SharedSkillRows
{
    private static readonly Dictionary<string, Type> ByName = new (SkillType Skill, Type Row)[]
    {
        (SkillType.ComboMastery, typeof(PassiveSkillDataConfigItem)),
        (SkillType.CriticalMastery, typeof(PassiveSkillDataConfigItem)),
        (SkillType.CritticalManiac, typeof(PassiveSkillDataConfigItem)),
        (SkillType.NoahFirstPassive, typeof(PassiveSkillDataConfigItem)),
        (SkillType.SecondProjectile, typeof(PassiveSkillDataConfigItem)),
        (SkillType.SpellAmplification, typeof(PassiveSkillDataConfigItem)),
        (SkillType.ViFirstPassive, typeof(PassiveSkillDataConfigItem)),
        (SkillType.ViSecondPassive, typeof(PassiveSkillDataConfigItem)),
        (SkillType.WarwickFirstPassive, typeof(PassiveSkillDataConfigItem)),
        (SkillType.WarwickSecondPassive, typeof(PassiveSkillDataConfigItem)),
        (SkillType.WukongFirstPassive, typeof(PassiveSkillDataConfigItem)),
        (SkillType.WukongSecondPassive, typeof(PassiveSkillDataConfigItem)),
        (SkillType.YasuoFirstPassive, typeof(PassiveSkillDataConfigItem)),
        (SkillType.YasuoSecondPassive, typeof(PassiveSkillDataConfigItem)),
        (SkillType.RageAros, typeof(RageDealDamageBurnSkillDataConfigItem)),
        (SkillType.RageAngel, typeof(RageDefaultSkillDataConfigItem)),
        (SkillType.RageBishop, typeof(RageDefaultSkillDataConfigItem)),
        (SkillType.RageDeathbolt, typeof(RageDefaultSkillDataConfigItem)),
        (SkillType.RageDurian, typeof(RageDefaultSkillDataConfigItem)),
        (SkillType.RageJudgement, typeof(RageDefaultSkillDataConfigItem)),
        (SkillType.RagePower, typeof(RageDefaultSkillDataConfigItem)),
        (SkillType.RageRevengeCannon, typeof(RageDefaultSkillDataConfigItem)),
        (SkillType.RageShadowLance, typeof(RageDefaultSkillDataConfigItem)),
        (SkillType.RageSkysplitter, typeof(RageDefaultSkillDataConfigItem)),
        (SkillType.RageTentacle, typeof(RageDefaultSkillDataConfigItem)),
        (SkillType.RageWhisperer, typeof(RageDefaultSkillDataConfigItem)),
    }.ToDictionary(shared => shared.Skill.ToString(), shared => shared.Row);

    public static Type? Of(string skillType) => ByName.GetValueOrDefault(skillType);
}
