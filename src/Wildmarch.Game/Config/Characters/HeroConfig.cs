namespace Wildmarch.Config;

/// <summary>One hero's table; its first row is the hero.</summary>
public sealed class HeroConfig : BaseConfig<HeroConfigItem>;

public sealed class HeroConfigItem : CharacterConfigItem
{
    public float AttributeAtk { get; init; }
    public float AttributeHp { get; init; }
    public float AttributeDef { get; init; }

    /// <summary>Indexed by the current star; its length is the highest star.</summary>
    public int[] StarFragmentCosts { get; init; } = [];

    /// <summary>Row L - 1 describes level L.</summary>
    public HeroLevelStats[] LevelStats { get; init; } = [];
    public HeroLevelBonus[] LevelBonus { get; init; } = [];
    public HeroStarBonus[] StarBonus { get; init; } = [];

    /// <summary>Each of the hero's skills at the highest step that the star level has unlocked.</summary>
    public Dictionary<SkillType, SkillHeroIdentity> GetSkills(int starLevel)
    {
        var skills = new Dictionary<SkillType, SkillHeroIdentity>();
        foreach (var bonus in StarBonus.Where(bonus => bonus.Skill.SkillType != SkillType.None))
        {
            var unlocked = starLevel >= bonus.StarUnlock;
            if (!skills.TryGetValue(bonus.Skill.SkillType, out var skill))
            {
                skills[bonus.Skill.SkillType] = new SkillHeroIdentity
                {
                    Identity = bonus.Skill,
                    Level = 1,
                    IsActive = unlocked,
                    StarRequire = unlocked ? 0 : bonus.StarUnlock,
                };
            }
            else if (unlocked)
            {
                skill.Identity = bonus.Skill;
                skill.Level++;
            }
            else if (skill.StarRequire < 1)
            {
                skill.StarRequire = bonus.StarUnlock;
            }
        }
        return skills;
    }
}

/// <summary>Buffs that a hero unlocks by level.</summary>
public sealed class HeroLevelBonus
{
    public int LevelUnlock { get; init; }
    public int CardUnlock { get; init; }
    public int CardUnlockLevel { get; init; }
    public bool TargetAllHero { get; init; }
    public BuffStatItem[] BuffStatItem { get; init; } = [];
}

/// <summary>Buffs and a skill step that a hero unlocks by star.</summary>
public sealed class HeroStarBonus
{
    public int StarUnlock { get; init; }
    public bool TargetAllHero { get; init; }
    public SkillIdentity Skill { get; init; } = new();
    public BuffStatItem[] BuffStatItem { get; init; } = [];
}

/// <summary>How far a hero has taken one skill.</summary>
public sealed class SkillHeroIdentity
{
    public SkillIdentity Identity { get; set; } = new();
    public int Level { get; set; }

    /// <summary>The star of the next step, or 0 when every step is unlocked.</summary>
    public int StarRequire { get; set; }
    public bool IsActive { get; set; }
}
