namespace Wildmarch.Players;

/// <summary>The owned glows and the level that they share.</summary>
public sealed class PlayerGlow : PlayerBase
{
    // TODO: the members that need the tables, the online services or the live-operations records.

    [Saved("1", "glow_level")]
    public int GlowLevel { get; set; }

    [Saved("2", "glow_exp")]
    public int GlowExp { get; set; }

    /// <summary>0 for none.</summary>
    [Saved("3", "glow_equiped")]
    public int GlowEquipedId { get; set; }
}
