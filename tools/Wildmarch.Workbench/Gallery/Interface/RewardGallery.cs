namespace Wildmarch.Workbench.Gallery;

/// <summary>The windows that give rewards, tell of a lack and teach, each with little, much and no content.</summary>
public sealed class RewardGallery : IGallery
{
    private static readonly int[] Counts = [0, 3, 33];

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
            Window("lack-gems", () => ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Gem)),
            Window("lack-dust", () => ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Dust)),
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
            .. Counts.Select(count =>
                Window(
                    $"info-text-{count}",
                    ModalId.BIG_TEXT_INFO_MODAL,
                    () => new BigTextModalData(Samples.LongName[..(count + 8)], Text(count))
                )
            ),
            Window("tutorial-focus", () => HardTutorialPanel.Instance.ShowFocusButton(Target())),
            Window("tutorial-dialog", () => HardTutorialPanel.Instance.ShowDialog(Text(2))) with
            {
                SettleSeconds = 2.5f,
            },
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

    private static GalleryEntry Window(string name, string modalId, Func<ModalData?> data) =>
        Window(name, () => ScreenNavigator.Open(modalId, data()));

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

    private static string Text(int sentences) =>
        string.Join(
            ' ',
            Enumerable.Repeat("Clear stages to earn <color=#c9304e>gold</color>, and spend it well.", sentences)
        );

    private static Widget Target() =>
        Stage.Scene.Add(new CanvasLayer()).Add(Kit.PrimaryButton("go", () => { }).Large().At(0, 500));
}
