namespace Wildmarch.Screens.Pets;

/// <summary>
/// One way of hatching: a video a few times a day, or a price in eggs that turns into gems once the eggs run short.
/// It opens the eggs through <see cref="PetHatchery"/> and hands the pets to the reward window.
/// </summary>
public sealed class PetGachaItem : Widget
{
    private readonly RequiredPetGachaItem _option;
    private readonly Label _eggs = Kit.Title();

    // A big hatch opens more eggs than it takes: the line under its count says how many come free, where a bare
    // "x35" stood over "Hatch x30"; the video hatch's line says that it grows. The others keep the line's room, so
    // that the three buttons stay level.
    private readonly Label _bonus = Kit.Text(size: Theme.SmallText).Colored(Theme.Good);
    private readonly Image _priceIcon = Kit.Icon(Sprites.Get("SpriteIconAtlas/EggPet"), 52);
    private readonly Label _price = Kit.Text(size: 34);
    private readonly Label _videosLeft = Kit.Text(size: 34);
    private readonly TimeRemainElement _videosBack = new();
    private readonly RedDot _dot = Kit.RedDot();

    private readonly Action? _rewardClosed;

    public PetGachaItem(RequiredPetGachaItem option, int index, Action? rewardClosed = null)
    {
        (_option, _rewardClosed) = (option, rewardClosed);
        Name = $"pet_gacha_{index}";
        OpenButton = option.IsAds
            ? Kit.AdButton("pet_hatch_video").Small().WithDetail(Stack(_videosLeft, _videosBack.InPill()))
            : (index == 1 ? Kit.PrimaryButton("pet_hatch") : Kit.NeutralButton("pet_hatch"))
                .Small()
                .WithDetail(Row(_priceIcon, _price).Gap(6));
        OpenButton.Name = $"pet_hatch_{index}";
        OpenButton.OnPurchase(Open).With(_dot);
        // The big hatch is a basket of eggs; the others one egg.
        bool isBig = option.ReturnPet > PetHatchery.Options[0].ReturnPet;
        var picture = Stack(
                new Rays(200)
                {
                    Color = (
                        option.IsAds ? Theme.Green
                        : index == 1 ? Theme.Yellow
                        : Theme.Purple
                    ).Light,
                },
                Kit.Icon(isBig ? "pets/egg_basket" : "SpriteIconAtlas/EggPet", isBig ? 140 : 110)
            )
            .Size(170, 150);
        this.With(
            Kit.Well(picture, _eggs.Centered(), _bonus.Centered(), OpenButton.Width(300).Centered())
                .Gap(6)
                .Padding(10, 12)
        );
    }

    public KitButton OpenButton { get; }

    public RequiredPetGachaItem Option => _option;

    public void Refresh()
    {
        _eggs.Text = $"x{PetHatchery.EggsOpened(_option)}";
        if (_option.IsAds)
        {
            // Each video hatch opens one egg more than the one before, up to the table's most, which stays.
            int most = DataManager.Config.GetMaxReturnByAdsGachaPet();
            var grows = PetHatchery.EggsOpened(_option) < most;
            (_bonus.Text, _bonus.Opacity) = (Tr("pet_hatch_video_grows", most), grows ? 1 : 0);
        }
        else
        {
            int free = _option.ReturnPet - _option.RequiredEgg;
            (_bonus.Text, _bonus.Opacity) = (Tr("pet_hatch_bonus", Math.Max(free, 0)), free >= 1 ? 1 : 0);
        }
        switch (PetHatchery.PaymentFor(_option))
        {
            case HatchPayment.Video:
                long left = PetHatchery.VideosLeft(_option);
                _videosLeft.Active = left >= 1;
                _videosBack.Parent!.Active = left < 1;
                _videosLeft.Text = $"{left}/{_option.LimitAds}";
                if (left < 1)
                    _videosBack.SetTimeRemain(PetHatchery.VideosBackAt(TimeManager.NowInSeconds));
                _dot.Active = OpenButton.CanAct = left >= 1;
                break;
            case var payment:
                var price = PetHatchery.PriceOf(_option);
                _priceIcon.Sprite = SpriteAssetsLoader.GetResourceIcon(price.ResourceType);
                _price.Text = $"x{price.ResourceNumber}";
                _price.Colored(
                    payment == HatchPayment.Lacking ? Theme.Bad
                    : payment == HatchPayment.Gems ? Theme.Good
                    : Color.White
                );
                _dot.Active = payment == HatchPayment.Eggs;
                OpenButton.CanAct = payment != HatchPayment.Lacking;
                break;
        }
    }

    /// <summary>The tap on the button, and the reward window's "again".</summary>
    public void Open()
    {
        switch (PetHatchery.PaymentFor(_option))
        {
            case HatchPayment.Video when PetHatchery.VideosLeft(_option) < 1:
                ToastManager.ShowKey("open_egg_ads_out");
                break;
            case HatchPayment.Video:
                // The eggs of this video are counted now; the bonus it earns is for the next one.
                long count = PetHatchery.EggsOpened(_option);
                AdsHelper.ShowAdsWithInPopup(
                    "pet_gacha",
                    EarnSource.PetGacha,
                    null,
                    () => Show(PetHatchery.HatchWatched(_option, count)),
                    usePopup: true
                );
                break;
            case HatchPayment.Eggs:
                Show(PetHatchery.HatchPaid(_option));
                break;
            case HatchPayment.Gems:
                ToastManager
                    .Instance.ShowPopupNotification(
                        Tr("pet_hatch_with_gems", _option.RequiredGem),
                        Tr("pet_hatch_with_gems_title"),
                        Tr("are_you_sure"),
                        OptionPopupNotification.Of("confirm", () => Show(PetHatchery.HatchPaid(_option))),
                        OptionPopupNotification.Of("cancel"),
                        askNotificationType: AskNotificationType.PetGacha
                    )
                    .Forget();
                break;
            default:
                ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.Gem);
                break;
        }
    }

    private void Show(List<PetGachaResourceResult>? results)
    {
        if (results is null)
            return;
        RewardPetGachaModal.ShowReward(results, _option, Open, _rewardClosed);
        // A reward window keeps the "again" of a button that the list may have built anew since; the new one
        // refreshes itself as the hatch is announced.
        if (!IsDestroyed)
            Refresh();
    }
}
