namespace Wildmarch.Config;

/// <summary>How much stronger an elite spawn is.</summary>
public sealed class EliteConfig : BaseConfig<EliteMultiplier>;

public sealed class EliteMultiplier
{
    /// <summary>Added to the spawn's own scaler.</summary>
    public CharacterStatScaler StatScaler { get; init; } = new();
    public float MultiplierRespawnTime { get; init; } = 1;
}
