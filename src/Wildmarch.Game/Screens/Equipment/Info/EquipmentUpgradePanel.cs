namespace Wildmarch.Screens.Equipment;

/// <summary>The price of a piece's next step, and the buttons that pay it.</summary>
public sealed class EquipmentUpgradePanel : Column
{
    private const float QUICK_COST_TEXT = 32;
    private const float BUTTON_WIDTH = 400;

    private readonly EquipmentData _item;
    private readonly Action _onUpgraded;
    private readonly Row _costs = Row().Gap(60).MinHeight(84).Background(Theme.Well);
    private readonly Label _max = Kit.Badge(Tr("max_level"), Theme.Orange).FontSize(Theme.LargeText);
    private readonly RedDot _upgradeMark = Kit.RedDot();

    // At a cap the price is a rarer thing than gold, which nothing else on the window names or places.
    private readonly Label _advanceSources = Kit.Caption().Wrapped().Named("advance_sources");

    // What Quick Level spends, all the levels it buys together: it can take most of the player's gold in one tap.
    private readonly Row _quickCost = Row().Gap(24).Justify(Align.Center);
    private readonly KitButton _levelUp;
    private readonly KitButton _levelMax;

    public EquipmentUpgradePanel(EquipmentData item, Action onUpgraded)
    {
        (_item, _onUpgraded) = (item, onUpgraded);

        // Their sounds depend on the outcome.
        _levelUp = Kit.PrimaryButton("level_up").OnPurchase(LevelUp).Kind(ButtonType.Unidentified).With(_upgradeMark);
        _levelMax = Kit.NeutralButton("quick_upgrade", LevelUpMax).Kind(ButtonType.Unidentified).WithDetail(_quickCost);
        // Quick Level's place stays when it goes at a cap, and Level Up keeps to the foot of the row, so that Level Up and
        // Advance share one spot.
        this.Gap(Theme.Gap)
            .With(
                _max,
                _costs,
                _advanceSources,
                Row(
                        Stack(_levelMax.Width(BUTTON_WIDTH)).Width(BUTTON_WIDTH),
                        _levelUp.Width(BUTTON_WIDTH).AlignY(Align.End)
                    )
                    .Gap(30)
            );
        this.Listen<ResourceUpdatedMessage>(_ => LoadRequire());
    }

    public void LoadRequire()
    {
        var cost = EquipmentLevelling.NextCost(_item);
        bool canPay = cost?.IsEnough() == true;
        _max.Active = cost is null;
        _costs
            .Visible(cost is not null)
            .ShowItems(
                cost ?? [],
                () => new ResourceElementRequire { ShowCurrent = true },
                (price, resource) => price.LoadResource(resource)
            );
        _advanceSources.Text = _item.IsAtCap() ? WhereFrom(cost ?? []) : "";
        _advanceSources.Active = _advanceSources.Text.Length > 0;
        _levelUp.Visible(cost is not null).Text = Tr(_item.IsAtCap() ? "advance" : "level_up");
        // Grey but still there to tap, which tells where the missing part comes from.
        _levelUp.Grey = cost is not null && !canPay;
        _levelMax.Visible(cost is not null && !_item.IsAtCap()).SetDisable(!canPay);
        var quick = canPay ? EquipmentLevelling.GetMaxLevelAdd(_item).Cost : [];
        _quickCost
            .Visible(quick.Count > 0)
            .ShowItems(
                quick,
                () => new ResourceElementRequire(QUICK_COST_TEXT),
                (price, part) => price.LoadResource(part)
            );
        _upgradeMark.Active = canPay && _item.IsEquipped;
    }

    /// <summary>"Advance lifts the level cap. Awakening Stone: won in Tower, Packs.", for each part of the price that is won somewhere.</summary>
    private static string WhereFrom(IEnumerable<ResourceData> cost)
    {
        var sources = ItemAcquisitionSOData.Instance;
        var parts = cost.Where(part => part.ResourceType != ResourceType.Gold)
            .Select(part =>
                (
                    Name: LocalizationUtils.GetResourcesLocalized(part.ResourceType, part.ResourceId),
                    Places: sources.Sources.GetValueOrDefault(part.ResourceType, [])
                )
            )
            .Where(part => part.Places.Length > 0)
            .Select(part =>
                Tr(
                    "advance_source",
                    part.Name,
                    string.Join(", ", part.Places.Select(p => Tr(sources.Places[p].KeyName)))
                )
            )
            .ToList();
        return parts.Count == 0 ? "" : string.Join(" ", [Tr("advance_lifts_cap"), .. parts]);
    }

    private void LevelUp()
    {
        bool advances = _item.IsAtCap();
        if (EquipmentLevelling.LevelUp(_item))
        {
            if (advances)
                AudioController.Play(AudioConstants.GACHA_PREMIUM_X1);
            Celebrate();
        }
        else if (EquipmentLevelling.NextCost(_item)?.LastOrDefault(cost => !cost.IsEnough()) is { } lacking)
        {
            AudioController.Play(AudioConstants.POPUP_NEGATIVE);
            ItemAcquisitionModal.ShowAcquisitionResource(lacking.ResourceType);
        }
    }

    private void LevelUpMax()
    {
        if (EquipmentLevelling.LevelUpMax(_item))
            Celebrate();
    }

    private void Celebrate()
    {
        AudioController.Play(AudioConstants.UPGRADE_SELECT);
        _onUpgraded();
    }
}
