/*
 * Builds one card per subscription pack once, then redraws those same cards in place whenever the
 * state changes. Address picks the variant: it decides which packs are shown, the title, and
 * whether the daily benefits card and the claim-all button join the window. Build has to run
 * before Initialize, because Refresh walks the cards and greys the button that Build creates.
 * Purchases, claims and the end of the monthly countdown all finish in Refresh, which reads
 * ownership and claim state afresh instead of keeping a copy.
 */
namespace Wildmarch.Screens.Offers;

/// <summary>
/// The subscriptions, a card each, with the daily benefits that every player may take and a claim of everything.
/// Opened by the travel window, the deforest event or a video offer, it shows only the subscription asked about; the
/// offer of skipped videos closes itself once they are skipped.
/// </summary>
[Template(ModalId.SUBSCRIPTIONS_MODAL)]
[Template(ModalId.MONTHLY_SUBSCRIPTIONS_MODAL)]
[Template(ModalId.DEFOREST_SUBSCRIPTION_MODAL)]
[Template(ModalId.SKIP_ADS_NEW_OFFER)]
public sealed class SubscriptionsModal : Modal<ModalData>
{
    /// <summary>
    /// Both ids are compared with UniquePackId from the config, so the enum's numbers and the
    /// config's ids must stay equal or the single-pack windows come up without a card.
    /// </summary>
    private const int MONTHLY = (int)StoreProductType.Subscription_Monthly;
    private const int DEFOREST = (int)StoreProductType.Subscription_Deforest;

    /// <summary>
    /// Pairs each pack with its card so that a redraw needs no lookup. Build only appends, so
    /// running it twice on one instance would double the entries.
    /// </summary>
    private readonly List<(SubscriptionsData Pack, PackCard Card)> _cards = [];
    private readonly TimeRemainElement _dailyBenefitsTime = new();
    private readonly PackCard _dailyBenefits = new("daily_benefits", Theme.Green);
    private KitButton _claimAllButton = null!;

    private bool IsWhole => Address == ModalId.SUBSCRIPTIONS_MODAL;

    private static LocalDataManager Local => DataManager.Local;

    protected override Widget Build()
    {
        foreach (var pack in Shown())
            _cards.Add((pack, new PackCard($"subscription_{pack.UniquePackId}", Theme.Blue)));
        // Created under every address, even where it is left out of the window, because Refresh
        // sets its Grey without checking IsWhole.
        _claimAllButton = Kit.PrimaryButton("subscriptions_claim_all").OnPurchase(OnClickClaimAllButton);
        var window = Kit.Window(
            TitleKey(),
            Scroll(Column([IsWhole ? _dailyBenefits : null, .. _cards.Select(entry => entry.Card)]).Gap(Theme.Gap))
                .MaxHeight(1200),
            IsWhole ? _claimAllButton.Centered() : null
        );
        // A window of one charter is as tall as its card.
        return IsWhole ? window.Tall() : window;
    }

    protected override void Initialize(ModalData data)
    {
        Subscribe<RefreshSubscriptionControlMessage>(_ => Refresh());
        // Outside the skip-ads offer, a data update only re-evaluates the claim-all button; the
        // cards wait for a Refresh. The "or" joins the two update types into one pattern, so the
        // address test applies to both.
        Subscribe<DataUpdatedMessage>(message =>
        {
            // Videos are skipped by the charter that this offer sells or by the shop's pack that removes them.
            if (
                Address == ModalId.SKIP_ADS_NEW_OFFER
                && message.DataUpdatedType is DataUpdatedType.Subscriptions or DataUpdatedType.Shop
            )
            {
                if (Local.HasApplySkipAds)
                    Close();
                return;
            }
            _claimAllButton.Grey = !SubscriptionBenefits.CanClaimAny;
        });
        if (IsWhole)
            Subscribe<OpenShopMessage>(_ => Close());
        Refresh();
    }

    private string TitleKey() =>
        Address switch
        {
            ModalId.MONTHLY_SUBSCRIPTIONS_MODAL => "subscription_monthly_title",
            ModalId.DEFOREST_SUBSCRIPTION_MODAL => "subscription_deforest_title",
            ModalId.SKIP_ADS_NEW_OFFER => "skip_ads_offer_title",
            _ => "subscriptions_title",
        };

    /// <summary>
    /// Address must be set before Build calls this. The skip-ads offer takes the first matching
    /// pack in config order, and a filter that matches nothing yields a window without cards.
    /// </summary>
    private IEnumerable<SubscriptionsData> Shown()
    {
        var all = DataManager.Config.Subscriptions_GetConfig();
        return Address switch
        {
            ModalId.MONTHLY_SUBSCRIPTIONS_MODAL => all.Where(pack => pack.UniquePackId == MONTHLY),
            ModalId.DEFOREST_SUBSCRIPTION_MODAL => all.Where(pack => pack.UniquePackId == DEFOREST),
            ModalId.SKIP_ADS_NEW_OFFER => all.Where(pack => pack.SkipAds).Take(1),
            _ => all,
        };
    }

    private void Refresh()
    {
        foreach (var (pack, card) in _cards)
            ShowCard(pack, card);
        // The countdown below targets the next multiple of 86400 seconds: at now = 100000 the
        // remainder is 13600, giving 86400 + 86400 = 172800. Exactly on a multiple, it targets a
        // full day ahead.
        var now = TimeManager.NowInSeconds;
        var canClaimBenefits = Local.CanClaimDailyBenefits();
        // The time to the next gift means nothing while today's still waits to be taken, as on the check-in.
        _dailyBenefits
            .Head(Tr("daily_benefits_title"), Sprites.Get(Icons.Gift))
            .Countdown(canClaimBenefits ? null : now - now % 86400 + 86400)
            .ClearSections()
            .Section(Tr("subscription_daily"), DataManager.Config.GetDailyBenefitsRewards(), !canClaimBenefits)
            .Status(Tr(canClaimBenefits ? "daily_benefits_waiting" : "daily_benefits_desc"))
            .Claim(canClaimBenefits, OnClickClaimDailyBenefitsButton);
        _claimAllButton.Grey = !SubscriptionBenefits.CanClaimAny;
    }

    /// <summary>
    /// Sections are cleared before being added again, since the same card is redrawn many times.
    /// The daily section's flag is true only for an owned pack whose reward cannot be claimed now;
    /// an unowned pack passes false.
    /// </summary>
    private void ShowCard(SubscriptionsData pack, PackCard card)
    {
        var packId = pack.UniquePackId;
        var owned = Local.Subscriptions_IsPurchasedPack(packId);
        var canClaim = Local.CanClaimSubscription(packId);
        var isMonthly = DataManager.Config.Subscriptions_IsMonthlyPack(packId);
        // A pack with an empty reward list takes its icon from a blank resource instead of failing
        // on a missing first element.
        card.Head(Tr($"iap_pack_{packId}"), ResourceLook.IconOf(pack.Rewards.FirstOrDefault() ?? new()), null)
            .Countdown(owned && isMonthly ? MonthlyEnd(pack) : null, TimeFormatType.Ddhhmm, OnMonthlyEnd)
            .ClearSections()
            .Section(Tr("subscription_now"), pack.Rewards, owned)
            .Section(Tr("subscription_daily"), CharterPerks.DailyRewardsOf(pack), owned && !canClaim)
            .Notes(Tr("subscription_perks"), CharterPerks.Of(pack))
            .Status(Tr(owned ? "activated" : "inactive"));
        if (owned)
            card.Claim(canClaim, () => OnClickClaimButton(packId));
        else
            card.Buy(
                IAPManager.Instance.GetLocalizedPriceString(pack.AndroidId, $"{pack.Cost}$"),
                () => OnClickBuyButton(pack)
            );
    }

    /// <summary>The monthly card ends at midnight of its last day.</summary>
    private static long MonthlyEnd(SubscriptionsData pack)
    {
        // Adding the full term to now and taking off the elapsed time gives the purchase start
        // plus TotalDay days. With 30 days and 86400 seconds elapsed, that is now + 2592000 -
        // 86400, or 29 days ahead.
        var elapsed = (long)(TimeManager.Time - Local.GetStartTimeBoughtMonthly()).TotalSeconds;
        return TimeManager.NowInSeconds + pack.TotalDay * 86400L - elapsed;
    }

    private void OnMonthlyEnd()
    {
        // The bookkeeping comes first so that the redraw reads ownership as it stands after the
        // card has ended.
        PackBookkeeping.EndMonthlyCard();
        Refresh();
    }

    private void OnClickBuyButton(SubscriptionsData pack) =>
        IAPManager.Instance.BuyProduct(
            pack.AndroidId,
            (status, message, _) =>
            {
                // Only Fail shows the message and leaves the cards alone; every other status
                // redraws them from the stored state.
                if (status == IAPOperationStatus.Fail)
                {
                    ToastManager.Instance.Show(message);
                    return;
                }
                Refresh();
            }
        );

    private void OnClickClaimButton(int packId)
    {
        // A null grant means nothing was claimed, so the player is told to come back and the cards
        // are not redrawn.
        if (SubscriptionBenefits.Claim(packId) is not { } granted)
        {
            ToastManager.ShowKey(SubscriptionBenefits.COME_BACK_TOMORROW);
            return;
        }
        ToastManager.Instance.ShowToastWithVisualResource(granted);
        Refresh();
    }

    private void OnClickClaimDailyBenefitsButton()
    {
        if (SubscriptionBenefits.ClaimDailyBenefits() is not { } granted)
        {
            ToastManager.ShowKey(SubscriptionBenefits.COME_BACK_TOMORROW);
            return;
        }
        ToastManager.Instance.ShowToastWithVisualResource(granted);
        Refresh();
    }

    private void OnClickClaimAllButton()
    {
        var (granted, refusalKey) = SubscriptionBenefits.ClaimAll();
        if (granted is null)
            return;
        ToastManager.Instance.ShowToastWithVisualResource(granted);
        // A grant can arrive together with a refusal key, in which case both toasts are shown, the
        // rewards first.
        if (refusalKey is not null)
            ToastManager.ShowKey(refusalKey);
        Refresh();
    }
}
