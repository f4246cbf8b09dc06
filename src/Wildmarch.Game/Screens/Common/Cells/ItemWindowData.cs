namespace Wildmarch.Screens.Common;

// What a tapped resource hands the item windows of pets, collectibles, artifacts and glows.

public sealed class PetInfoPreviewModalData(string petId, Action? onClosed = null) : ModalData(onClosed)
{
    public string PetId { get; } = petId;
}

/// <param name="isPreview">The player's own record is not shown.</param>
public sealed class CollectibleInfoModalData(string collectibleOnShowing, bool isPreview, Action? onClosed = null)
    : ModalData(onClosed)
{
    /// <summary>The collectible's fragment id.</summary>
    public string CollectibleOnShowing { get; } = collectibleOnShowing;

    public bool IsPreview { get; } = isPreview;
}

/// <summary>An artifact or a glow to describe, by the id of its advanced form.</summary>
public abstract class AdvanceItemModalData(int id, Action? onClosed) : ModalData(onClosed)
{
    public int Id { get; set; } = id;
}

public sealed class ArtifactInfoModalData(int artifactId, Action? onClosed = null)
    : AdvanceItemModalData(artifactId, onClosed);

public sealed class GlowInfoModalData(int glowId, Action? onClosed = null) : AdvanceItemModalData(glowId, onClosed);

public sealed class ArtifactSkillInfoModalData(int artifactId, Action? onClosed = null)
    : AdvanceItemModalData(artifactId, onClosed);

public sealed class GlowSkillInfoModalData(int glowId, Action? onClosed = null)
    : AdvanceItemModalData(glowId, onClosed);
