/*
 * Lists what the config's rate data gives for the chest type in the modal's data, under the
 * chest's open picture and its rules.
 */
namespace Wildmarch.Screens.Chests;

public sealed class ChestRewardPreviewModalData(ResourceType chestType, Action? onClosed = null) : ModalData(onClosed)
{
    public ResourceType ChestType { get; } = chestType;
}

/// <summary>Everything that a kind of chest can hold.</summary>
[Template(ModalId.CHEST_REWARD_PREVIEW_MODAL)]
public sealed class ChestRewardPreviewModal : Modal<ChestRewardPreviewModalData>
{
    protected override Widget Build()
    {
        // Serves as the window's title key and as the ending of the rules key, so each chest type
        // previewed here needs a text under both.
        string kind = Data.ChestType.ToString().ToSnakeCase();
        var contents = DataManager.Config.GetResourceRateDataBy(Data.ChestType);
        return Kit.Window(
            kind,
            Kit.ListRow(
                Kit.Icon(ChestSkin.Of(Data.ChestType).Open, 190),
                Kit.Paragraph(Tr($"reward_rules_{kind}")).Left()
            ),
            Kit.Divider("chest_may_hold"),
            new ResourceContainer(140).Init(contents).MaxHeight(760)
        );
    }
}
