namespace Wildmarch.Screens.Battle;

/// <summary>Opens the collection of all cards.</summary>
public sealed class CardCollectionButton : Widget
{
    public CardCollectionButton()
    {
        Add(Kit.MenuButton(HudIcons.Cards, "card_offer_collection", Open));

        // TODO: drop this test once the window "prefab_modal_collection_cards" exists.
        Active = Catalogue.Exists(ModalId.COLLECTION_CARDS);
    }

    private static void Open() =>
        ScreenNavigator.Instance.LoadModal(ModalId.COLLECTION_CARDS, playAnimation: false).Forget();
}
