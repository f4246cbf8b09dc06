namespace Wildmarch.Config;

/// <summary>A stat buff, a granted skill (no stat), or an upgrade of a skill (both).</summary>
public sealed class BuffTargetItem
{
    public BuffTargetItem() { }

    public BuffTargetItem(BuffStatItem buffStatItem, SkillType skillType = SkillType.None, int skillId = 0)
    {
        BuffStatItem = buffStatItem;
        SkillType = skillType;
        SkillId = skillId;
    }

    public BuffTargetItem(BuffTargetItem other)
        : this(other.BuffStatItem, other.SkillType, other.SkillId) { }

    public BuffStatItem BuffStatItem { get; set; } = new();
    public SkillType SkillType { get; set; }
    public int SkillId { get; set; }

    /// <summary>A copy that shares its <see cref="BuffStatItem"/>.</summary>
    public BuffTargetItem Clone() => new(this);
}

/// <summary>A pet's or collectible set's buff, and whom it raises.</summary>
public sealed class BuffTargetStatItem
{
    public BuffTargetType BuffTargetType { get; init; }
    public BuffStatItem BuffStatItem { get; init; } = new();
}

/// <summary>A level's buff for every actor of one kind.</summary>
public sealed class BuffTargetEntityStatItem
{
    public EntityType BuffEntityType { get; init; }
    public BuffStatItem BuffStatItem { get; init; } = new();
}
