/*
 * Builds a hidden tile from the first configured subscription, with its immediate and daily
 * rewards and a buy button. The owner asks for it through SetActiveObj, which keeps it hidden once
 * the local data says that skipping ads applies. A successful purchase hides it again.
 */
namespace Wildmarch.Screens.Common;

/// <summary>A bar beside a video offer that sells the first subscription, until the player skips videos anyway.</summary>
public sealed class MinibarSkipAds : Widget
{
    private const float CELL_SIZE = 96;

    /// <summary>
    /// Read once at construction, so the subscription table must be loaded and hold at least one
    /// entry by then.
    /// </summary>
    private readonly SubscriptionsData _pack = DataManager.Config.Subscriptions_GetConfig()[0];

    public MinibarSkipAds()
    {
        var buy = Kit.PrimaryButton("purchase", OnClickBuyButton).Small();
        buy.Text = IAPManager.Instance.GetLocalizedPriceString(_pack.AndroidId, $"{_pack.Cost}$");
        var offer = Row(
            Column(Kit.Icon("settings/no_ads", CELL_SIZE), Kit.Text(Tr("skip_ads_bar_title"), Theme.SmallText)).Gap(0),
            Rewards("skip_ads_bar_now", _pack.Rewards),
            Rewards("skip_ads_bar_daily", _pack.DailyRewards),
            buy
        );
        this.Hidden().With(Kit.Tile(Theme.Purple, offer).Padding(26, 14, 22, 24));
    }

    public void SetActiveObj(bool isActive) => Active = isActive && !DataManager.Local.HasApplySkipAds;

    /// <summary>
    /// The reward count is the grow factor, so three rewards weigh 3 against 1 for a single one; an
    /// empty array hides the column.
    /// </summary>
    private static Column Rewards(string key, ResourceData[] rewards) =>
        Column(Kit.Text(Tr(key), Theme.SmallText).Left(), ResourceContainer.Strip(CELL_SIZE).Init(rewards))
            .Gap(4)
            .Grow(rewards.Length)
            .Visible(rewards.Length > 0);

    private void OnClickBuyButton()
    {
        IAPManager.Instance.BuyProduct(
            _pack.AndroidId,
            (status, message, _) =>
            {
                // Any other status leaves the bar as it is, without a toast.
                if (status == IAPOperationStatus.Success)
                    SetActiveObj(false);
                else if (status == IAPOperationStatus.Fail)
                    ToastManager.Instance.Show(message);
            }
        );
    }
}
