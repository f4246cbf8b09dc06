using static Wildmarch.Definitions.NotificationType;
using static Wildmarch.Definitions.ShopChestConstant;

namespace Wildmarch.Screens.Shop;

/// <summary>The equipment chests, and the lesson that leads a new player to open the first.</summary>
public sealed class SummonShopSubScreen : ShopSubScreen
{
    private readonly ShopChestItemObj _rare = new(CHEST_RARE_ID, ShopChestRare);
    private readonly ShopChestItemObj _epic = new(CHEST_EPIC_ID, ShopChestEpic);
    private readonly ShopLegendaryChestItemObj _legendary = new();
    private readonly ShopSecretChestItemObj _secret = new();
    private readonly Widget _keyChests;

    // The secret and the golden coffers open with the same keys, which both their buttons count: said once above them.
    private readonly Label _sharedKeys = Kit.Text(size: Theme.SmallText).Named("coffer_keys");
    private readonly Widget _sharedKeysLine;
    private const float SHARED_KEYS_HEIGHT = 48;
    private bool _isLessonPrepared;

    public SummonShopSubScreen()
        : base(
            ShopChestRare,
            ShopChestEpic,
            ShopChestRareByAds,
            ShopChestEpicByAds,
            ShopChestLegendOne,
            CanClaimSecretChest
        )
    {
        // It stands on the seam between the two coffers, joining them, and takes no room from the page.
        _sharedKeysLine = Kit.Pill(
                Row(Kit.Icon(SpriteAssetsLoader.GetResourceIcon(ResourceType.LegendKey), 40), _sharedKeys).Gap(8)
            )
            .Padding(16, 0)
            .MinHeight(SHARED_KEYS_HEIGHT)
            .Pin(Anchor.Top, 0, -(Sections.Gap + SHARED_KEYS_HEIGHT) / 2);
        Sections.With(_secret, Stack(_legendary, _sharedKeysLine), _keyChests = Grid(2, _rare, _epic).Gap(24));
        this.Listen<ResourceUpdatedMessage>(message =>
        {
            if (message.ResourceType == ResourceType.LegendKey)
                ShowSharedKeys();
        });
        this.Listen<ScrollToChestInShopMessage>(_ => PrepareLesson());
        this.Listen<FocusChestInShopMessage>(_ => FocusChestAsync().Forget());
    }

    private static LocalDataManager Local => DataManager.Local;
    private static bool IsLessonDue => !Local.IsCompleteHardTutorial(HardTutorialStep.ClaimFirstChest);

    protected override void ShowItems()
    {
        _secret.Refresh();
        _legendary.Refresh();
        _rare.Refresh();
        _epic.Refresh();
        ShowSharedKeys();
        ShowLastOpening();
    }

    /// <summary>
    /// Shows what the last coffer opening held, if the game closed before its window did: it was granted with the
    /// opening, and the player has never seen it.
    /// </summary>
    private static void ShowLastOpening()
    {
        if (ChestOpening.UnshownCoffer() is { } rewards && !ScreenNavigator.Instance.IsOpenAWindowAbove)
            ScreenNavigator.Open(ModalId.REWARD_CHEST_SHOP, RewardChestGachaModalData.LastOpening(rewards));
    }

    private void ShowSharedKeys()
    {
        _sharedKeysLine.Active = _secret.Active && _legendary.Active;
        _sharedKeys.Text = Tr("shop_coffer_keys", Local.GetResource(ResourceType.LegendKey));
    }

    private void PrepareLesson()
    {
        _isLessonPrepared = LessonGrants.FirstChest();
    }

    private async Task FocusChestAsync()
    {
        if (!IsLessonDue || !_isLessonPrepared)
            return;

        // The page has only just been shown, and has no length until it has been laid out.
        using (Input.Block())
            await Wait.NextFrame(DestroyToken);
        // The page comes to rest with a card's top at its top, so that no card hangs cut under the tabs: the golden
        // coffer's, above the chest that the hand points at, or, where the two do not fit, the key chests' own. The
        // page's end gets the room that this needs.
        var content = Scroller.Content.CanvasRect.Y;
        var target = _legendary.CanvasRect.Y - content - Sections.Gap;
        if (target + Scroller.CanvasRect.Height < _keyChests.CanvasRect.MaxY - content)
            target = _keyChests.CanvasRect.Y - content - Sections.Gap;
        var room = Sections.Padding;
        Sections.Padding = room with { Bottom = room.Bottom + Math.Max(0, target - Scroller.MaxOffset) };
        Scroller.ScrollOffset = target;
        HardTutorialPanel.Instance.ShowFocusButton(_rare.OpenButton);
        _rare.OpenButton.Clicked += OnLessonChestOpened;
        _rare.CloseRewardModalAction = () =>
        {
            _rare.CloseRewardModalAction = null;
            Messenger.Publish(new RunTutorialMessage());
        };
    }

    private void OnLessonChestOpened()
    {
        _rare.OpenButton.Clicked -= OnLessonChestOpened;
        LessonSteps.Complete(HardTutorialStep.ClaimFirstChest);
        HardTutorialPanel.Instance.Close();
    }
}
