/*
 * Lists the perks handed over in the window's data, one row each, with an icon for the stat it
 * changes and its name and description. Texts are looked up by the perk's id, so a new perk needs
 * both keys.
 */
namespace Wildmarch.Screens.Challenges;

/// <summary>The twists that were drawn for this dive.</summary>
[Template(ModalId.DUNGEON_DIVE_PERK)]
public sealed class DungeonDivePerkModal : Modal<DungeonDivePerkModalData>
{
    protected override Widget Build() =>
        Kit.Window(
            "dungeon_dive_perks",
            Kit.Paragraph(Tr("dungeon_dive_perks_desc")),
            Column(Data.Perks.Select(RowOf)),
            Kit.PrimaryButton("dungeon_dive_perks_close", Close).Margin(0, 16, 0, 0)
        );

    private static Row RowOf(DungeonDivePerkConfigItem perk)
    {
        // Only the first target sets the icon and the arrow, so a perk must have at least one.
        var change = perk.BuffTargets[0].BuffStatItem;
        var frame = new ItemFrame(RarityType.Mythic);
        frame.Icon.Sprite = SpriteAssetsLoader.GetStatIcon(change.StatType);
        // A value of -5 gets the down arrow; 0 or 5 gets none.
        frame.With(change.StatValue < 0 ? Kit.Icon("symbols/down", 88).Pin(Anchor.BottomRight, -2, -6) : null);
        return Kit.ListRow(
            frame,
            Column(
                    Kit.Body(Tr($"dungeon_dive_peak_name_{perk.Id}"), Theme.LargeText).Colored(Theme.BadInk).Left(),
                    Kit.Paragraph(Tr($"dungeon_dive_peak_desc_{perk.Id}"), 32).Left()
                )
                .Gap(4)
        );
    }
}
