/*
 * Lists up to three blessings above the offer of a pack that runs them by itself. Initialize
 * subscribes to two messages, shows either the offer or the countdown to the next automatic level,
 * and binds the rows to the config items in order. After that each row handles its own taps, while
 * the messages bring redraws: a blessing's end redraws the row with its Id, and an auto blessings
 * event redraws the countdown and the rows in use.
 */
namespace Wildmarch.Screens.Blessings;

/// <summary>
/// The blessings: timed boosts of a stat or of a resource's gains, started free the first time and then for a video,
/// each start a stack toward the next level; and the pack that keeps them all running and levels them by itself.
/// </summary>
[Template(ModalId.BLESSINGS_MODAL)]
public sealed class BlessingsModal : Modal<ModalData>
{
    private const int ROWS = 3;

    /// <summary>
    /// The rows are made once with the window and bound to their blessings in Initialize; until
    /// then they are hidden.
    /// </summary>
    private readonly BlessingElement[] _rows = [.. Enumerable.Range(0, ROWS).Select(_ => new BlessingElement())];
    private readonly Column _autoBlessingsPanel;
    private readonly KitButton _autoBlessingsButton;
    private readonly Label _price = Kit.Text(size: 30);
    private readonly ReturnResourcesObj _reward = new(Theme.SmallCellSize);
    private readonly Row _timeUpgradeRemainPanel;
    private readonly TimeRemainElement _timeUpgradeRemain = new();
    /// <summary>
    /// Looked up only while auto blessings are not owned. It stays null if no pack in the config
    /// has AutoBlessings set, and a tap on the buy button then does nothing.
    /// </summary>
    private IAPShopConfigItem? _pack;

    public BlessingsModal()
    {
        _autoBlessingsButton = Kit.PrimaryButton("auto_blessings_buy")
            .OnPurchase(OnClickAutoBlessings)
            .WithDetail(_price);
        _autoBlessingsPanel = Kit.Card(
                Row(
                        _reward,
                        Column(
                                Kit.Body(Tr("auto_blessings"), 38).Left(),
                                Kit.Paragraph(Tr("auto_blessings_desc"), Theme.SmallText).Left()
                            )
                            .Gap(4)
                            .Grow(),
                        _autoBlessingsButton
                    )
                    .Gap(16)
            )
            .Padding(18, 14);
        _timeUpgradeRemainPanel = Row(Kit.Body(Tr("auto_blessings_next_level")), _timeUpgradeRemain.InPill())
            .Gap(12)
            .Justify(Align.Center)
            .Hidden();
    }

    private static LocalDataManager Local => DataManager.Local;

    protected override Widget Build() =>
        Kit.Window("blessings", Column(_rows).Gap(14), _timeUpgradeRemainPanel, _autoBlessingsPanel);

    protected override void Initialize(ModalData data)
    {
        Subscribe<GameStateChangedMessage>(OnGameStateChanged);
        // The row must drop its highlight and bring back its start button. An Id that no row shows
        // finds null and is passed over.
        Subscribe<EndBlessingsMessage>(message => Array.Find(_rows, row => row.Id == message.Id)?.SetContent());
        var configs = DataManager.Config.GetBlessingsConfigItems();
        var info = DataManager.Config.GetBlessingsInfoConfigItem();
        if (Local.HasAutoBlessings)
            HideAutoBlessings();
        else
        {
            SetDataAutoBlessingsPack();
            _autoBlessingsPanel.Active = true;
        }
        ShowTimeRemain(Local.HasAutoBlessings);
        // All rows are hidden first, because the loop reaches only as many as there are config
        // items: with two items the third row stays hidden, and with four the last item is not
        // shown.
        foreach (var row in _rows)
            row.Active = false;
        // A loop, where a query over pairs of an index and a row compiled a dozen methods as the window opened.
        for (var index = 0; index < Math.Min(_rows.Length, configs.Length); index++)
            _rows[index].Init(configs[index], info);
    }

    private void OnGameStateChanged(GameStateChangedMessage message)
    {
        if (
            message.GameStateEventType
            is not (GameStateEventType.AutoBlessingsTrigger or GameStateEventType.FinishUpgradeBlessingsTimeCounter)
        )
            return;
        // Both events belong to auto blessings, so the countdown is asked for without looking at
        // Local again.
        ShowTimeRemain(true);
        // Hidden rows are left out because a row that never got a config has nothing for
        // SetContent to read.
        foreach (var row in _rows.Where(row => row.Active))
            row.SetContent();
    }

    private void SetDataAutoBlessingsPack()
    {
        // The price stays hidden until a pack is found, so that a missing pack leaves no stale or
        // empty price on the button.
        _price.Active = false;
        _pack = Array.Find(DataManager.Config.GetIAPShopConfigItemPack(), pack => pack.AutoBlessings);
        // Only the pack's first reward is pictured. No pack and a pack without rewards both give
        // null here, which hides the cell.
        var first = _pack?.Rewards.FirstOrDefault();
        _reward.Active = first is not null;
        if (_pack is null)
            return;
        _price.Text = IAPManager.Instance.GetLocalizedPriceString(_pack.AndroidId, $"{_pack.Cost}$");
        _price.Active = true;
        if (first is not null)
            _reward.Init(first);
    }

    private void ShowTimeRemain(bool hasAutoBlessings)
    {
        // The old countdown is stopped in every case, so none runs on under a hidden panel or
        // beside a new one.
        _timeUpgradeRemain.Cancel();
        // Once every blessing is at its top level there is no next level to count down to.
        _timeUpgradeRemainPanel.Active = hasAutoBlessings && !Local.IsAllMaxLevelBlessing();
        // The remaining seconds become an end time by adding the present one: 3600 left at 5000
        // gives 8600.
        if (_timeUpgradeRemainPanel.Active)
            _timeUpgradeRemain.SetTimeRemain(Local.GetUpgradeBlessingRemainingTime() + TimeManager.NowInSeconds);
    }

    private void OnClickAutoBlessings()
    {
        if (_pack is null)
            return;
        IAPManager.Instance.BuyProduct(
            _pack.AndroidId,
            (status, message, _) =>
            {
                // Success takes only the offer away; the countdown comes with the game state
                // message. After a failure the offer stays, to be tried again.
                if (status == IAPOperationStatus.Success)
                    HideAutoBlessings();
                else
                    ToastManager.Instance.Show(message);
            }
        );
    }

    private void HideAutoBlessings() => _autoBlessingsPanel.Active = false;
}
