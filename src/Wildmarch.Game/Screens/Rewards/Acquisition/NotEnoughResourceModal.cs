/*
 * Tells the player that something has run short, with a way to the shop. The data chooses the
 * wording: with SpecificResource set, Shortfall.Text names the resource type, and otherwise a
 * general sentence stands in. Cancel closes the window without an animation, while the shop button
 * calls only ResourceShortcuts.OpenShop and leaves the window's closing to others.
 */
namespace Wildmarch.Screens.Rewards;

public sealed class NotEnoughResourceModalData(
    int resourceId,
    ResourceType resourceType,
    bool specificResource,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public int ResourceId { get; } = resourceId;

    public ResourceType ResourceType { get; } = resourceType;

    /// <summary>Whether the text names the resource.</summary>
    public bool SpecificResource { get; } = specificResource;
}

/// <summary>Says that something has run short, and offers the shop.</summary>
[Template(ModalId.NOT_ENOUGH_RESOURCE_ALERT)]
public sealed class NotEnoughResourceModal : Modal<NotEnoughResourceModalData>
{
    protected override Widget Build() =>
        Kit.Window(
            "notification",
            Kit.Icon(Icons.Empty, 200),
            Kit.Paragraph(
                Data.SpecificResource ? Shortfall.Text(Data.ResourceType) : Tr("not_enough_resource_description")
            ),
            Row(
                    Kit.CancelButton(() => Close(playAnimation: false)),
                    Kit.PrimaryButton("shop_now", () => ResourceShortcuts.OpenShop())
                )
                .Gap(40)
                .Margin(0, 20, 0, 0)
        );
}
