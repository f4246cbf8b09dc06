/*
 * Lists gallery entries that open reward, shortage, notice and tutorial windows with chosen sample
 * content. Nearly all go through the Window helpers, which boot a game, lay a background and then
 * run the entry's opening action; the shop lesson prepares its own game instead. Window data and
 * sample resources are made inside lambdas, because they read tables, sprites and the stage, which
 * must wait for the boot. Some entries first change the player's data, so that the window opens on
 * the state to be shown.
 */
namespace Wildmarch.Workbench.Gallery;

/// <summary>The windows that give rewards, tell of a lack and teach, each with little, much and no content.</summary>
public sealed class RewardGallery : IGallery
{
    /// <summary>
    /// None, a few and many. The entries that test count &gt; 3 split these so that only 33 gets
    /// the reward animation or the long title, while 0 and 3 take the plain way.
    /// </summary>
    private static readonly int[] Counts = [0, 3, 33];

    /// <summary>
    /// Each spread over Counts yields three entries whose names end in the count, such as
    /// reward-all-0, reward-all-3 and reward-all-33, so a new count adds entries to all three
    /// groups. Names must stay distinct from one another to tell the entries apart. SettleSeconds
    /// is set only on two tutorial entries, the shop tab's and the two-sentence dialog's; the
    /// others keep the default.
    /// </summary>
    public IEnumerable<GalleryEntry> Entries =>
        [
            .. Counts.Select(count =>
                Window(
                    $"reward-all-{count}",
                    () => RewardModal.ShowReward(Samples.Rewards(count), isHasAnim: count > 3)
                )
            ),
            .. Counts.Select(count =>
                Window(
                    $"reward-popup-{count}",
                    () => ToastManager.Instance.ShowPopupRewardCommon(Samples.Rewards(count))
                )
            ),
            Window("reward-one", () => RewardModal.ShowReward(Samples.Rewards(3), showAllReward: false)),
            Window(
                "reward-hero",
                () => RewardModal.ShowReward([Samples.Of(ResourceType.Hero, 1)], showAllReward: false)
            ),
            Window(
                "reward-outcome",
                RewardCommonModal.Id,
                () => new RewardCommonModalData(Sprites.Get(Icons.Heart), Samples.LongName, isGoodReward: true)
            ),
            Window(
                "reward-one-huge",
                () => RewardModal.ShowReward([Samples.Of(ResourceType.Gold, Samples.HugeAmount)], showAllReward: false)
            ),
            Window(
                "reward-outcome-bad",
                RewardCommonModal.Id,
                () => new RewardCommonModalData(Sprites.Get(Icons.Empty), "", isGoodReward: false)
            ),
            Window(
                "reward-outcome-card",
                RewardCommonModal.Id,
                () =>
                    new RewardCommonModalData(null, "", isGoodReward: true)
                    {
                        Card = (DataManager.Config.GetCardBuffConfig().Items[0], 1),
                    }
            ),
            Window("lack-gold", ShowLackOfGold),
            Window("lack-gems", () => ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Gem)),
            Window("lack-dust", () => ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Dust)),
            Window(
                "lack-training-gold",
                () => ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.GoldBySkillTreePercent)
            ),
            Window("lack-no-places", ModalId.ITEM_ACQUISITION, () => new AcquisitionModalData(ResourceType.Torch, 0)),
            Window("lack-shop-question", ModalId.INSUFFICIENT_GEMS, () => null),
            Window(
                "lack-alert",
                ModalId.NOT_ENOUGH_RESOURCE_ALERT,
                () => new NotEnoughResourceModalData(0, ResourceType.Gold, true)
            ),
            Window(
                "lack-exchange",
                ModalId.INSUFFICIENT_RESOURCE,
                () =>
                    new InsufficientResourceUpgradeModalData(
                        Samples.Of(ResourceType.Gem, 60),
                        Samples.Of(ResourceType.Gold, Samples.HugeAmount)
                    )
            ),
            Window("lack-energy", ModalId.BUY_ENERGY, () => null),
            Window("lack-energy-used-up", ShowEnergyUsedUp),
            Window("notice-rate-us", ModalId.RATE_US_MODAL, () => null),
            Window("notice-season-end", ModalId.NOTI_END_SEASON, () => null),
            Window(
                "notice-update",
                () => ScreenNavigator.Instance.TopMostTransform.Add(Catalogue.Create(UIPrefabKey.UPDATE_VERSION))
            ),
            .. Counts.Select(count =>
                Window(
                    $"info-text-{count}",
                    ModalId.BIG_TEXT_INFO_MODAL,
                    () => new BigTextModalData(count > 3 ? Samples.LongName : Tr("rewards"), Samples.Text(count))
                )
            ),
            Window("tutorial-focus", () => HardTutorialPanel.Instance.ShowFocusButton(Target())),
            new("tutorial-focus-shop-tab", ShowShopLesson) { SettleSeconds = 2 },
            Window("tutorial-dialog", () => HardTutorialPanel.Instance.ShowDialog(Samples.Text(2))) with
            {
                SettleSeconds = 2.5f,
            },
            Window("tutorial-dialog-empty", () => HardTutorialPanel.Instance.ShowDialog("")),
            Window("tutorial-dialog-long", () => HardTutorialPanel.Instance.ShowDialog(Samples.Text(9))),
            Window(
                "tutorial-feature-long",
                ModalId.TUTORIAL,
                () =>
                    new TutorialModalData(
                        Tr("unlocked_feature", Samples.LongName),
                        Sprites.Get(Icons.Shop),
                        3.5f,
                        Target()
                    )
            ),
            Window(
                "tutorial-feature",
                ModalId.TUTORIAL,
                () => new TutorialModalData(Tr("unlocked_feature", "Shop"), Sprites.Get(Icons.Shop), 3, Target())
            ),
            Window(
                "tutorial-unlock",
                UnlockFeaturesAwaitableModal.Id,
                () => new UnlockedFeatureAwaitableModalData(FeatureUnlockedType.Gacha, Target(), 5)
            ),
        ];

    /// <summary>
    /// Turns a modal id and a data factory into an opening action for the other overload. The
    /// factory is called inside that action, so data that reads DataManager.Config or adds a target
    /// to the stage is made after the boot. A factory that returns null opens the window without
    /// data.
    /// </summary>
    private static GalleryEntry Window(string name, string modalId, Func<ModalData?> data) =>
        Window(name, () => ScreenNavigator.Open(modalId, data()));

    /// <summary>
    /// The common path of the entries. Its order matters: the boot comes first since the stage and
    /// the tables are used by what follows, and the background goes in before the window that is to
    /// stand in front of it.
    /// </summary>
    private static GalleryEntry Window(string name, Action open) =>
        new(
            name,
            game =>
            {
                game.Boot();
                Stage.Scene.Add(Catalogue.Create("bg1"));
                open();
            }
        );

    /// <summary>
    /// Gives the player half of the huge amount before asking for more gold. The division is
    /// between whole numbers, so 999,999,999,999,999 / 2 adds 499,999,999,999,999, and the window
    /// opens on a balance of fifteen digits.
    /// </summary>
    private static void ShowLackOfGold()
    {
        DataManager.Local.AddResource(
            Samples.Of(ResourceType.Gold, Samples.HugeAmount / 2),
            ResourceEarnSourceType.Cheat
        );
        ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Gold);
    }

    private static void ShowEnergyUsedUp()
    {
        // Must stay above the purchase limits for energy, both by ad and by the normal way. If a
        // limit were raised beyond 20, the loop would no longer use it up and the entry would show
        // a window that still sells.
        const int MORE_THAN_ANY_LIMIT = 20;
        // Takes the free energy too, so that all three ways are spent. This and the loop come
        // before the window is opened, which then finds the counts already raised.
        DataManager.Local.ClaimEnergyFree();
        for (var i = 0; i < MORE_THAN_ANY_LIMIT; i++)
        {
            DataManager.Local.AddCountAdsEnergyBuy();
            DataManager.Local.AddCountNormalEnergyBuy();
        }
        ScreenNavigator.Open(ModalId.BUY_ENERGY);
    }

    /// <summary>The shop's lesson, whose tab stands in the screen's corner.</summary>
    private static void ShowShopLesson(HeadlessGame game)
    {
        game.Boot();
        // From here to the chapter below, the player's state is set before the menu opens, as the
        // menu is opened with its lessons on and should find the check-in already marked as shown.
        DataManager.Transitioned.DidShownDailyCheckIn = true;
        // Completes each step but Shop, which leaves the shop's lesson as the only one still to
        // come. Steps added to the enum later are completed as well.
        foreach (var step in Enum.GetValues<HardTutorialStep>().Where(step => step != HardTutorialStep.Shop))
            DataManager.Local.CompleteHardTutorial(step);
        DataManager.Local.ForceSetChapterCompletedHighest(1);
        game.OpenMenu(withLessons: true);
        // Lets the game run for two seconds before the tap, so that "tap_anywhere" has time to
        // appear. The entry's own two settling seconds come after this method and cover what the
        // tap sets going.
        GameLoop.RunFor(2);
        game.Tap("tap_anywhere");
    }

    // Low, where the menu's tabs stand, as the controls that lead to a new feature do: not under the announcement.
    private static Widget Target() =>
        Stage.Scene.Add(new CanvasLayer()).Add(Kit.PrimaryButton("go", () => { }).At(0, 860));
}
