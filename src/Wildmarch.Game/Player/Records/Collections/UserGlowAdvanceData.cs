namespace Wildmarch.Players;

/// <summary>One glow.</summary>
public sealed class UserGlowAdvanceData : UserAdvanceData
{
    public UserGlowAdvanceData() { }

    public UserGlowAdvanceData(int id) => Id = id;

    public AdvanceConfigItem? GlowAdvanceConfig => DataManager.Config.GetGlowAdvanceConfigItem(Id);

    /// <summary>The basic glow has no stars: it follows the tier of the player's glow level.</summary>
    public override int Level =>
        IsBasic ? DataManager.Config.GetGlowConfigItem(DataManager.Local.GlowLevel)?.Tier ?? 0 : Stars;

    protected override bool IsBasic => Id == Constant.GLOW_DEFAULT_ID;

    protected override AdvanceConfigItem? Definition => GlowAdvanceConfig;
}
