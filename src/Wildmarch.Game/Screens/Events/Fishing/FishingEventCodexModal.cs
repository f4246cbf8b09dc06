/*
 * Lists the fish of one water at a time and hands out that water's completion reward. Build makes
 * one tab and one red dot for each entry of FishingSeason.Areas, and Initialize subscribes to
 * updates and draws the first view. Switching tabs or claiming leads to RefreshView, which reads
 * everything anew from FishingSeason and DataManager, so the window keeps no copy of the progress.
 * The chosen water lives in _area, which the redraw and the claim both read.
 */
namespace Wildmarch.Screens.Events;

/// <summary>
/// The fishing log: a tab for each water, its fish by rarity, the ones caught this season named and the rest kept
/// secret, and the water's reward once every fish of it has been caught, claimed once. The rarities stand three to a
/// row, each named on a dark label, where the light colours of the names read. The window is as tall as a water's
/// fish, every name given room for two lines, so that it keeps one height from tab to tab with no empty band.
/// </summary>
[Template(ModalId.FishingEventCodexModal)]
public sealed class FishingEventCodexModal : Modal<ModalData>
{
    private const float CELL = Theme.SmallCellSize;
    private const int GROUPS_A_ROW = 3;
    private const int NAME_LINES = 2;

    private readonly Grid _groups = Grid(GROUPS_A_ROW).Gap(16);
    private readonly Label _empty = Kit.Body(Tr("fishing_codex_empty")).Centered();
    private readonly Label _progress = Kit.Caption().Centered();
    private readonly ResourceContainer _reward = new();
    private readonly List<RedDot> _tabDots = [];
    private TabBar _tabs = null!;
    private KitButton _claim = null!;
    private RedDot _claimDot = null!;
    /// <summary>
    /// A position in FishingSeason.Areas, not an area's Id; tabs and dots share the same order, so
    /// one index serves all three.
    /// </summary>
    private int _area;

    protected override Widget Build()
    {
        var areas = FishingSeason.Areas;
        _tabs = Kit.Tabs(OnClickSwitchButton, areas.Select(area => $"fishing_area_title_{area.Id}"));
        for (var i = 0; i < areas.Count; i++)
        {
            var dot = Kit.RedDot();
            _tabDots.Add(dot);
            _tabs[i].Add(dot);
        }
        _claim = Kit.ConfirmButton("fishing_codex_claim").OnPurchase(OnClickRewardButton).Named("fishing_codex_claim");
        _claim.Add(_claimDot = Kit.RedDot());
        return Kit.Window(
            "fishing_codex_title",
            _tabs,
            _progress,
            Scroll(Column(_groups, _empty).Gap(12)),
            Kit.Divider("rewards"),
            _reward,
            _claim.Centered()
        );
    }

    protected override void Initialize(ModalData data)
    {
        // These updates redraw only the dots; the fish, the progress and the claim button wait for
        // the next RefreshView.
        OnDataUpdated(RefreshTabDots, DataUpdatedType.FishingCodex, DataUpdatedType.PlayerEventFishing);
        _tabs.Select(0);
        // In a new window _area is already 0, so OnClickSwitchButton(0) would return early; this
        // call is what draws the first water.
        RefreshView();
    }

    private void OnClickSwitchButton(int area)
    {
        if (area == _area)
            return;
        _area = area;
        RefreshView();
    }

    private void RefreshTabDots()
    {
        for (var i = 0; i < _tabDots.Count; i++)
            _tabDots[i].Active = FishingSeason.CanClaimCodex(i);
    }

    private void RefreshView()
    {
        RefreshTabDots();
        var fish = FishingSeason.FishOf(_area);
        _empty.Active = fish.Count == 0;
        // Only rarities that have fish in this water get a card, ordered by ascending enum value.
        _groups.SetChildren(
            fish.GroupBy(entry => entry.RarityType)
                .OrderBy(group => group.Key)
                .Select(group => RarityGroup(group.Key, group))
        );
        var caught = fish.Count(entry => DataManager.Local.FishingEvent_HasTrackedCodex(entry.ResourceId));
        _progress.Text = Tr("fishing_codex_progress", caught, fish.Count);
        _reward.Init([.. FishingSeason.Areas[_area].CompleteCodexRewards]);
        var claimed = FishingSeason.IsCodexClaimed(_area);
        var claimable = FishingSeason.CanClaimCodex(_area);
        // Three cases: claimed is grey and reads "claimed", incomplete is grey but keeps the claim
        // text, and claimable is lit with its dot.
        _claim.Grey = claimed || !claimable;
        _claim.Text = Tr(claimed ? "claimed" : "fishing_codex_claim");
        _claimDot.Active = claimable;
    }

    private static Widget RarityGroup(RarityType rarity, IEnumerable<ResourceData> fish) =>
        Kit.Card(
                Kit.Pill(
                    Kit.Text(
                        $"<color={Constant.GetHexColorRarity(rarity, RarityColorType.CollectibleName)}>{Tr($"rarity_{rarity.ToSnakeCase()}")}</color>",
                        Theme.SmallText
                    )
                ),
                Wrap(fish.Select(FishCell)).Gap(14)
            )
            .Gap(10)
            .Padding(14, 16);

    private static Widget FishCell(ResourceData fish)
    {
        var known = DataManager.Local.FishingEvent_HasTrackedCodex(fish.ResourceId);
        var cell = new ReturnResourcesObj(CELL);
        cell.Init(fish);
        cell.HideResourceText();
        // An uncaught fish is locked and greyed, and shares one unknown text in place of its name.
        cell.SetLockResource(!known);
        cell.Grey = !known;
        var name = known
            ? LocalizationUtils.GetResourcesLocalized(ResourceType.FishingEventFish, fish.ResourceId)
            : Tr("fishing_codex_unknown");
        var label = Kit.Body(name, Theme.SmallText).Wrapped().Width(CELL + 80);
        // This is a minimum: a one-line name still takes two lines of height, while a longer one
        // can grow past it.
        return Column(cell, label.MinHeight(NAME_LINES * Theme.SmallText * label.Style.LineSpacing))
            .Gap(4)
            .Named($"fishing_codex_fish_{fish.ResourceId}");
    }

    private void OnClickRewardButton()
    {
        // Tested first, so a water already paid out answers "claimed" rather than "not completed".
        if (FishingSeason.IsCodexClaimed(_area))
        {
            ToastManager.ShowKey("claimed");
            return;
        }
        if (!FishingSeason.CanClaimCodex(_area))
        {
            ToastManager.ShowKey("fishing_codex_not_completed");
            return;
        }
        var rewards = FishingSeason.ClaimCodex(_area);
        // Redrawn before the reward window opens, so the button beneath it already shows the state
        // after the claim; an empty reward list opens no window.
        RefreshView();
        if (rewards.Count > 0)
            RewardModal.ShowReward(rewards);
    }
}
