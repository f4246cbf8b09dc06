namespace Wildmarch.Config;

/// <summary>What the hero wears under each skill-tree title.</summary>
public sealed class AttachmentConfig : BaseConfig<AttachmentConfigItem>;

public sealed class AttachmentConfigItem
{
    public string Title { get; init; } = "";
    public AttachmentData[]? Attachments { get; init; }
}

/// <summary>Which attachment a skeleton slot shows.</summary>
public sealed class AttachmentData
{
    public string SlotName { get; init; } = "";
    public string AttachmentName { get; init; } = "";
}
