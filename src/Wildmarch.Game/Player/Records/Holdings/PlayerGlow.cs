namespace Wildmarch.Players;

/// <summary>The owned glows and the level that they share.</summary>
public sealed class PlayerGlow : PlayerBase
{
    [Saved("0", "glows")]
    public List<UserGlowAdvanceData> GlowAdvanceItems { get; set; } = [];

    [Saved("1", "glow_level")]
    public int GlowLevel { get; set; }

    [Saved("2", "glow_exp")]
    public int GlowExp { get; set; }

    /// <summary>0 for none.</summary>
    [Saved("3", "glow_equiped")]
    public int GlowEquipedId { get; set; }

    public override void InitNewPlayer() => GlowAdvanceItems = [new(Constant.GLOW_DEFAULT_ID) { IsActived = true }];
}
