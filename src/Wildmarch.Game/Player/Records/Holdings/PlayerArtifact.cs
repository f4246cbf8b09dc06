/*
 * Saves a player's artifacts with one common level and experience count, and the id of the
 * equipped one.
 */
namespace Wildmarch.Players;

/// <summary>The owned artifacts and the level that they share.</summary>
public sealed class PlayerArtifact : PlayerBase
{
    [Saved("0", "artifacts")]
    public List<UserArtifactAdvanceData> ArtifactAdvanceItems { get; set; } = [];

    [Saved("1", "artifact_level")]
    public int ArtifactLevel { get; set; }

    [Saved("2", "artifact_exp")]
    public int ArtifactExp { get; set; }

    /// <summary>0 for none.</summary>
    [Saved("3", "artifact_equiped")]
    public int ArtifactEquipedId { get; set; }

    /// <summary>
    /// The default artifact starts active but not equipped, as ArtifactEquipedId is not set here.
    /// </summary>
    public override void InitNewPlayer() =>
        ArtifactAdvanceItems = [new(Constant.ARTIFACT_DEFAULT_ID) { IsActived = true }];
}
