namespace Wildmarch.Screens.Gemstones;

/// <param name="currentGemstone">The stone shown first; by default the first of <paramref name="classType"/>.</param>
public sealed class GemstoneListModalData(
    UserGemstoneData? currentGemstone,
    GemstoneClassType classType,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public UserGemstoneData? CurrentGemstone { get; } = currentGemstone;
    public GemstoneClassType ClassType { get; } = classType;
}

/// <param name="gemstoneCanMerge">The stones the merge would use up, as they stood when the list asked.</param>
public sealed class GemstoneMergeModalData(
    Action? onMergeSuccess,
    IReadOnlyList<UserGemstoneData>? gemstoneCanMerge,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public Action? OnMergeSuccess { get; } = onMergeSuccess;
    public IReadOnlyList<UserGemstoneData> GemstoneCanMerge { get; } = gemstoneCanMerge ?? [];
}

public sealed class GemstoneInfoModalData(
    UserGemstoneData? gemstoneData,
    Action? onChangedDataGemstone = null,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public UserGemstoneData? GemstoneData { get; } = gemstoneData;
    public Action? OnChangedDataGemstone { get; } = onChangedDataGemstone;
}
