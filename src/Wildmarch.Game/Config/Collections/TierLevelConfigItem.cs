namespace Wildmarch.Config;

/// <summary>One level of the artifact or the glow. A tier is a run of levels.</summary>
public abstract class TierLevelConfigItem
{
    public int Level { get; init; }
    public int Tier { get; init; }

    /// <summary>The level within its tier, from 0.</summary>
    public int TierLevel { get; init; }

    /// <summary>The experience needed to leave this level.</summary>
    public int Cost { get; init; }
    public float BuffStat { get; init; }
}

public sealed class ArtifactConfigItem : TierLevelConfigItem
{
    public float BuffIgnoreEvasionRate { get; init; }
}

public sealed class GlowConfigItem : TierLevelConfigItem
{
    public float BuffTowerDamage { get; init; }
}

public sealed class ArtifactConfig : BaseConfig<ArtifactConfigItem>;

public sealed class GlowConfig : BaseConfig<GlowConfigItem>;
