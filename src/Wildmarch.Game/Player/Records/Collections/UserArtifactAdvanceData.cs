/*
 * Looks up its config by id on each read and hands it to the base class, which refuses upgrades
 * for the default artifact.
 */
namespace Wildmarch.Players;

/// <summary>One artifact.</summary>
public sealed class UserArtifactAdvanceData : UserAdvanceData
{
    public UserArtifactAdvanceData() { }

    public UserArtifactAdvanceData(int id) => Id = id;

    public AdvanceConfigItem? ArtifactAdvanceConfig => DataManager.Config.GetArtifactAdvanceConfigItem(Id);

    protected override bool IsBasic => Id == Constant.ARTIFACT_DEFAULT_ID;

    protected override AdvanceConfigItem? Definition => ArtifactAdvanceConfig;
}
