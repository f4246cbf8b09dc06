namespace Wildmarch.Players;

/// <summary>An artifact or a glow: gathered as fragments, unlocked, then raised star by star.</summary>
public abstract class UserAdvanceData
{
    [Saved("0", "id")]
    public int Id { get; set; }

    /// <summary>Fragments held.</summary>
    [Saved("1", "quantity")]
    public int Quantity { get; set; }

    [Saved("2", "level")]
    public int Stars { get; set; }

    [Saved("3", "actived")]
    public bool IsActived { get; set; }

    /// <summary>The level that skills and stats go by.</summary>
    public virtual int Level => Stars;

    /// <summary>The item that everybody owns, which grows by experience instead.</summary>
    protected abstract bool IsBasic { get; }

    protected abstract AdvanceConfigItem? Definition { get; }

    /// <summary>Whether the fragments held pay for the unlock or the next star.</summary>
    public bool CheckCanUpgradeOrActive()
    {
        if (IsBasic || Definition is not { } definition)
            return false;
        if (!IsActived)
            return Quantity >= definition.CostUnlock;
        return definition.GetLevelConfig(Stars + 1) is { Cost: > 0 } next && Quantity >= next.Cost;
    }
}
