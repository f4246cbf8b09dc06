namespace Wildmarch.Config;

/// <summary>Every brand pet.</summary>
public sealed class BrandPetConfig : BaseConfig<BrandPetConfigItem>;

/// <summary>Every brand hero.</summary>
public sealed class BrandHeroConfig : BaseConfig<BrandHeroConfigItem>;

/// <summary>A brand pet, and all that a brand hero has in common with one.</summary>
public class BrandPetConfigItem
{
    public int Id { get; init; }
    public SpecialType SpecialType { get; init; }

    /// <summary>The book that upgrades it.</summary>
    public ResourceType BookType { get; init; }
    public int StatBaseId { get; init; }
    public int UpgradeGroupId { get; init; }
    public BrandOptConfigItem[] Opts { get; init; } = [];

    /// <summary>-1 for every pet and every ordinary hero.</summary>
    public virtual int TalentTreeIndex => -1;

    public bool IsBrandTalent => TalentTreeIndex >= 0;
}

/// <summary>Only a hero can carry a talent tree; a pet's table has no such column.</summary>
public sealed class BrandHeroConfigItem : BrandPetConfigItem
{
    [TableField("talentTreeIndex")]
    public int TalentTree { get; init; } = -1;

    public override int TalentTreeIndex => TalentTree;
}

/// <summary>What a brand grants from one rarity on.</summary>
public sealed class BrandOptConfigItem
{
    public RarityType Rarity { get; init; }
    public BuffTargetItem[] Buffs { get; init; } = [];
}
