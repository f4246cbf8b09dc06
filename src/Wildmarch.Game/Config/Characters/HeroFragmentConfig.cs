namespace Wildmarch.Config;

/// <summary>The roster of heroes, in display order, and what unlocks each.</summary>
public sealed class HeroFragmentConfig : BaseConfig<HeroFragmentConfigItem>;

public sealed class HeroFragmentConfigItem : FragmentConfigItem
{
    public int UnlockCost { get; init; }
    public int UnlockWithGemCost { get; init; }
    public HeroIapData IapData { get; init; } = new();
    public HeroGroupType GroupType { get; init; }

    public bool CanBuy => !string.IsNullOrEmpty(IapData.AndroidId);
    public bool CanUnlockWithGem => UnlockWithGemCost > 0;
}

/// <summary>The pack that sells a hero.</summary>
public sealed class HeroIapData : IAPConfigItemBase;

/// <summary>Which heroes come from the arena and from events.</summary>
public sealed class HeroFragmentClaimInfoConfig : BaseConfig<HeroFragmentClaimInfoConfigItem>;

public sealed class HeroFragmentClaimInfoConfigItem
{
    public int Id { get; init; }
    public string[] HeroesGetPvp { get; init; } = [];
    public string[] HeroesGetEvent { get; init; } = [];
}

/// <summary>The heroes that secret offers leave out.</summary>
public sealed class HeroSecretIgnoreConfig : BaseConfig<HeroSecretIgnoreConfigItem>;

public sealed class HeroSecretIgnoreConfigItem
{
    public string DataId { get; init; } = "";
    public string[] HeroIdIgnore { get; init; } = [];
}
