namespace Wildmarch.Players;

/// <summary>The owned artifacts and the level that they share.</summary>
public sealed class PlayerArtifact : PlayerBase
{
    // TODO: the members that need the tables, the online services or the live-operations records.

    [Saved("1", "artifact_level")]
    public int ArtifactLevel { get; set; }

    [Saved("2", "artifact_exp")]
    public int ArtifactExp { get; set; }

    /// <summary>0 for none.</summary>
    [Saved("3", "artifact_equiped")]
    public int ArtifactEquipedId { get; set; }
}
