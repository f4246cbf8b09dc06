namespace Wildmarch.Screens.Challenges;

/// <summary>Where the challenge hub opens.</summary>
/// <param name="forceOpenTypeIndex">The mode whose selector opens at once: a challenge type or a dungeon type, by sheet.</param>
public sealed class EventModalData(
    int sheetIndex,
    int forceOpenTypeIndex = EventModalData.NO_MODE,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public const int CHALLENGES_SHEET = 0;
    public const int DUNGEONS_SHEET = 1;
    public const int NO_MODE = -1;

    public int SheetIndex { get; } = sheetIndex;
    public int ForceOpenTypeIndex { get; } = forceOpenTypeIndex;

    public static EventModalData At(ChallengeType challenge) => new(CHALLENGES_SHEET, (int)challenge);

    public static EventModalData At(DungeonType dungeon) => new(DUNGEONS_SHEET, (int)dungeon);
}
