namespace Wildmarch.Screens.Common;

/// <summary>Opens the list of the cards taken in this battle.</summary>
public sealed class CardCollectionButton : Widget
{
    public CardCollectionButton() => Add(Kit.MenuButton(HudIcons.Cards, "card_offer_collection", Open));

    /// <summary>
    /// In the corner of a panel over the battle. The offer and the pause panel put theirs in the same place, so that one
    /// paused over the other shows a single button.
    /// </summary>
    public static CardCollectionButton InCorner() => new CardCollectionButton().Pin(Anchor.BottomRight, -40, -60);

    private static void Open() =>
        ScreenNavigator.Instance.LoadModal(ModalId.COLLECTION_CARDS, playAnimation: false).Forget();
}
