/*
 * Tells a player who is short of gems so, and on confirm closes without an animation and publishes
 * a request for the gem shop. The request goes out only while the main menu screen is showing;
 * elsewhere confirming just closes.
 */
namespace Wildmarch.Screens.Rewards;

/// <summary>Offers to take a player who lacks gems to the shop.</summary>
[Template(ModalId.INSUFFICIENT_GEMS)]
public sealed class InsufficientGemsModal : Modal<ModalData>
{
    protected override Widget Build() =>
        Kit.Window(
            "insufficient_gems",
            Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.Gem), 200),
            Kit.Paragraph(Tr("purchase_more_gems")),
            Row(Kit.CancelButton(Close), Kit.ConfirmButton("confirm", Confirm)).Gap(40).Margin(0, 20, 0, 0)
        );

    private void Confirm()
    {
        Close(playAnimation: false);
        if (ScreenNavigator.Instance.IsShowingScreen(ScreenId.MAIN_MENU_SCREEN))
            Messenger.Publish(new OpenShopMessage(OpenShopType.Gem));
    }
}
