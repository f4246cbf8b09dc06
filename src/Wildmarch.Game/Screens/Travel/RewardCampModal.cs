/*
 * Shows what a camping period earned and offers a video that pays extra on top. The opener passes
 * in a finished bonus, and the modal only displays it until the video succeeds; then it collects
 * the bonus, shows a toast of what was granted and closes. Build creates the widgets that
 * Initialize fills, so it has to run first. Closing without the video never calls Collect here.
 */
using System.Globalization;
using Wildmarch.Screens.Ads;

namespace Wildmarch.Screens.Travel;

/// <param name="bonus">What the period earned, and what a video adds to it, made by whoever ended the period.</param>
/// <param name="campingTime">How long the camping lasted, in seconds.</param>
public sealed class RewardCampModalData(
    CampingBonus bonus,
    EquipmentData[] equipmentDataResources,
    long campingTime,
    Action? onClosed = null
) : ModalData(onClosed)
{
    public EquipmentData[] EquipmentDataResources { get; } = equipmentDataResources;
    public long CampingTime { get; } = campingTime;

    /// <summary>What the video adds, granted once.</summary>
    public CampingBonus Bonus { get; } = bonus;
}

/// <summary>What a camping period earned and how long it lasted, with a video that multiplies some of it.</summary>
[Template(ModalId.REWARD_CAMP)]
public sealed class RewardCampModal : Modal<RewardCampModalData>
{
    /// <summary>
    /// Caps the icons shown: a fifth multiplied resource would get no icon, though Collect does not
    /// depend on this number.
    /// </summary>
    private const int BONUS_ICONS = 4;
    private const float ICON_SIZE = 72;
    private const int SECONDS_PER_MINUTE = 60;

    private readonly Image[] _iconsResourceItemScaleAds =
    [
        .. Enumerable.Range(0, BONUS_ICONS).Select(_ => Kit.Icon(size: ICON_SIZE)),
    ];
    private readonly Label _timeCampingText = Kit.Body("", Theme.TitleText);
    private readonly Label _valueScaleAdsReturnText = Kit.Body("");
    private readonly Grid _rewards = Wrap();
    private readonly MinibarSkipAds _skipAds = new();
    private readonly Label _bonusHeading = Kit.Body(size: 40);
    private Widget _returnResourceItemHolder = null!;
    private KitButton _watchAdsButton = null!;

    protected override Widget Build()
    {
        _watchAdsButton = Kit.AdButton("camp_watch_ads").WithoutVideo("camp_claim_more").OnPurchase(OnClickWatchAds);
        _returnResourceItemHolder = Column(
                _rewards,
                Kit.Divider(_bonusHeading),
                Row([.. _iconsResourceItemScaleAds, _valueScaleAdsReturnText]).Gap(10).Centered()
            )
            .Gap(Theme.Gap);
        return Kit.Window(
            "camp_reward_title",
            Row(Kit.Icon(Icons.Clock, 56), _timeCampingText).Gap(10).Centered(),
            _returnResourceItemHolder,
            _watchAdsButton.Centered(),
            _skipAds
        );
    }

    protected override void Initialize(RewardCampModalData data)
    {
        ShowBonusHeading();
        // A charter bought while the window is open changes whether videos are skipped, so the
        // heading is written again on these updates.
        OnDataUpdated(ShowBonusHeading, DataUpdatedType.Shop, DataUpdatedType.Subscriptions);
        // Minutes are not carried into hours: 3,725 seconds reads 62:05, and 45 seconds reads
        // 00:45.
        _timeCampingText.Text = string.Format(
            CultureInfo.InvariantCulture,
            "{0:00}:{1:00}",
            data.CampingTime / SECONDS_PER_MINUTE,
            data.CampingTime % SECONDS_PER_MINUTE
        );
        // The ratio is a fraction shown as a whole percentage, so 0.5 reads 50%.
        _valueScaleAdsReturnText.Text = $"{data.Bonus.Ratio * 100:0}% {Tr("bonus")}!";
        // Entries with an amount of zero or less get no cell; equipment follows the resources in
        // the same grid.
        foreach (var resource in data.Bonus.Earned.Where(resource => resource.ResourceNumber > 0))
            _rewards.Add(new ReturnResourcesObj(resource) { ExplainsAbove = true });
        foreach (var equipment in data.EquipmentDataResources)
        {
            var cell = new CellEquipment();
            cell.LoadEquipment(equipment);
            _rewards.Add(cell);
        }
        for (var i = 0; i < _iconsResourceItemScaleAds.Length; i++)
        {
            var icon = _iconsResourceItemScaleAds[i];
            // The icons are a fixed set, so those beyond the multiplied resources are hidden: with
            // two resources, icons 0 and 1 show and 2 and 3 do not. The index test also keeps the
            // lookup below within the list.
            icon.Active = i < data.Bonus.Multiplied.Count;
            if (icon.Active)
                icon.Sprite = SpriteAssetsLoader.GetResourceIcon(data.Bonus.Multiplied[i], 0);
        }
        // With neither resources nor equipment, the rewards, the video button and the skip-ads bar
        // all hide together, leaving the camping time.
        var hasEarned = data.Bonus.Earned.Count > 0 || data.EquipmentDataResources.Length > 0;
        _watchAdsButton.Active = _returnResourceItemHolder.Active = hasEarned;
        _skipAds.SetActiveObj(hasEarned);
    }

    /// <summary>The bonus comes with a video, or at once with the charter that skips them.</summary>
    private void ShowBonusHeading() =>
        _bonusHeading.Text = Tr(KitButton.SkipsVideos ? "camp_bonus_charter" : "camp_bonus");

    /// <summary>
    /// Nothing is granted on the click itself; the bonus is paid only from the success callback.
    /// </summary>
    private void OnClickWatchAds() =>
        AdsHelper.ShowAdsWithInPopup("camping_reward_watch_ads", EarnSource.DefaultResource, null, OnSuccessWatchAds);

    private void OnSuccessWatchAds()
    {
        // The callback can arrive after the player has begun to close the window; it then returns
        // before Collect, so nothing is granted or toasted.
        if (IsClosing)
            return;
        var granted = Data.Bonus.Collect();
        ToastManager.Instance.ShowToastWithVisualResource(granted);
        Close();
    }
}
