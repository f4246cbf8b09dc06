namespace Wildmarch.Screens.Common;

/// <summary>Opens the list of the cards taken in this battle.</summary>
public sealed class CardCollectionButton : Widget
{
    public CardCollectionButton() => Add(Kit.MenuButton(HudIcons.Cards, "card_offer_collection", Open));

    private static void Open() =>
        ScreenNavigator.Instance.LoadModal(ModalId.COLLECTION_CARDS, playAnimation: false).Forget();
}
