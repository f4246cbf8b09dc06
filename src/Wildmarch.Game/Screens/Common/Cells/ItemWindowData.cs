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

public sealed class ArtifactInfoModalData(int artifactId, Action? onClosed = null) : ModalData(onClosed)
{
    public int ArtifactId { get; } = artifactId;
}

public sealed class GlowInfoModalData(int glowId, Action? onClosed = null) : ModalData(onClosed)
{
    public int GlowId { get; set; } = glowId;
}
