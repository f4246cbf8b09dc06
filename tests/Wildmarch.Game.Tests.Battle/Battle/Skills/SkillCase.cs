namespace Wildmarch.Tests.Battle.Skills;

/// <summary>One cast of one skill, with its row from the real tables, and what it must bring about.</summary>
public abstract record SkillCase(SkillType Type)
{
    /// <summary>Tells several cases of one skill apart.</summary>
    public string Variant { get; init; } = "";
    public int DataId { get; init; } = 1;
    public SkillGroup Group { get; init; } = SkillGroup.Skill;

    /// <summary>For a skill that names where it came from, as a brand's does.</summary>
    public (StatSourceType Type, string? Id) Source { get; init; }

    /// <summary>Who owns the skill. It may put a new character on the field.</summary>
    public Func<SkillField, CharacterEntity> Caster { get; init; } = field => field.Hero;

    /// <summary>Aimed at the skill, as a card does.</summary>
    public (StatType Stat, float Value)[] Upgrades { get; init; } = [];

    /// <summary>Added to the hero's stats.</summary>
    public (StatType Stat, float Value)[] Stats { get; init; } = [];

    /// <summary>Runs once the caster has the skill.</summary>
    public Action<SkillField>? Arrange { get; init; }

    /// <summary>Sets the skill off. None for one that is never cast, which is then not interrupted either.</summary>
    public Func<SkillField, Task>? Cast { get; init; } = field => field.Caster.RunSkillAsync(field.Skill);

    /// <summary>From the end of the cast until its outcome is looked at.</summary>
    public float Seconds { get; init; } = 1.5f;

    /// <summary>Parts of the descriptions of leftovers that this skill is meant to leave for good.</summary>
    public string[] Lasting { get; init; } = [];

    public string Name => $"{Type} {Variant}".Trim();

    public abstract void Verify(SkillField field);
}

/// <summary>A case whose expectations read the skill's row, so that tuning the tables does not break it.</summary>
public sealed record SkillCase<TRow>(SkillType Type, Action<SkillField, TRow> Expect) : SkillCase(Type)
    where TRow : SkillDataConfigItem
{
    public override void Verify(SkillField field) => Expect(field, (TRow)field.Skill.OwnerSkillModel.ConfigItem);
}

/// <summary>The cases of one family of skills. Every such class is found by itself.</summary>
public abstract class SkillCases : List<SkillCase>
{
    public static IReadOnlyDictionary<string, SkillCase> All { get; } =
        typeof(SkillCases)
            .Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(SkillCases)) && !type.IsAbstract)
            .SelectMany(type => (SkillCases)Activator.CreateInstance(type)!)
            .ToDictionary(row => row.Name);

    protected new void AddRange(params IEnumerable<SkillCase> cases) => base.AddRange(cases);
}
