/*
 * Builds a fixed help window from localized texts: a paragraph on the floors, one card per tool
 * made by Rule, then a paragraph on regrowth, with no value taken from the modal data.
 */
namespace Wildmarch.Screens.Events;

/// <summary>How the thicket is cleared: the three tools, the floors and the axes that grow back.</summary>
[Template(ModalId.DEFOREST_INFO_MODAL)]
public sealed class DeforestInfoModal : Modal<ModalData>
{
    protected override Widget Build() =>
        Kit.Window(
                "deforest_info_title",
                Kit.Paragraph(Tr("deforest_info_floors")),
                Rule(ResourceType.Axe, "deforest_info_axe"),
                Rule(ResourceType.Torch, "deforest_info_torch"),
                Rule(ResourceType.Bomb, "deforest_info_bomb"),
                Kit.Paragraph(Tr("deforest_info_regrowth"))
            )
            .OnClose(() => Close(true));

    /// <summary>
    /// Icon and text come from separate arguments, so each call in Build must pair a tool with its
    /// own key.
    /// </summary>
    private static Widget Rule(ResourceType tool, string key) =>
        Kit.Card(
                Row(Kit.Icon(SpriteAssetsLoader.GetResourceIcon(tool), 96), Kit.Paragraph(Tr(key)).Left().Grow())
                    .Gap(18)
            )
            .Padding(16);
}
