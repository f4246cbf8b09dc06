/*
 * Prices the next star of one collectible and buys it. Init stores the player's record, and
 * UpdateRequiredUpgrade works out the cost and the shortfall from it through CollectibleStars,
 * then fills the two price columns and greys the button. A press runs OnClickUpgrade, which
 * attempts the purchase and, on success, prices the following star from the same record. The panel
 * is hidden while the record is not activated and once no further star is left.
 */
namespace Wildmarch.Screens.Collectibles;

/// <summary>The next star's price in fragments and polish, each against what is held, and the button that buys it.</summary>
public sealed class CollectibleUpgradePanel : Column
{
    /// <summary>
    /// Shared by the held amount and the cost of polish, so both sides of the slash are formatted
    /// by the same rule.
    /// </summary>
    private const long LETTER_THRESHOLD = 10000;

    private readonly ReturnResourcesObj _returnMaterialResourceObj = new(Theme.SmallCellSize);
    private readonly ReturnResourcesObj _returnFragmentResourceObj = new(Theme.SmallCellSize);
    private readonly Label _requiredResourceText = Kit.Body(size: Theme.SmallText);
    private readonly Label _requiredFragmentText = Kit.Body(size: Theme.SmallText);
    private readonly KitButton _upgradeButton = Kit.PrimaryButton("collectible_star_up").WithIcon(Icons.Star);
    /// <summary>
    /// Null until Init, so a refresh or a press before then does nothing.
    /// </summary>
    private UserCollectibleFragmentData? _local;

    public CollectibleUpgradePanel()
    {
        _upgradeButton.OnPurchase(OnClickUpgrade);
        this.Gap(14)
            .With(
                Row(
                        Column(_returnFragmentResourceObj, _requiredFragmentText).Gap(4),
                        Column(_returnMaterialResourceObj, _requiredResourceText).Gap(4)
                    )
                    .Gap(40)
                    .Centered(),
                _upgradeButton.Centered()
            );
    }

    public KitButton UpgradeButton => _upgradeButton;

    public void Init(CollectibleFragmentConfigItem config, UserCollectibleFragmentData record)
    {
        // Stored before the refresh below, which takes the record from this field.
        _local = record;
        Active = record.IsActived;
        if (Active)
            UpdateRequiredUpgrade();
    }

    public void UpdateRequiredUpgrade()
    {
        if (_local?.CollectibleFragmentConfig is not { } row)
            return;
        var cost = CollectibleStars.NextCost(row.RarityType, _local.Star, out var isMax);
        if (isMax)
        {
            Active = false;
            return;
        }
        Active = true;
        var held = DataManager.Local.GetResource(ResourceType.CollectibleMaterial, 0);
        // A cost of zero hides the icon and the column around its text, so a star that needs no
        // polish shows its fragments alone.
        _returnMaterialResourceObj.Active = _requiredResourceText.Parent!.Active = cost.TokenCost > 0;
        _returnFragmentResourceObj.Active = _requiredFragmentText.Parent!.Active = cost.FragmentCost > 0;
        if (cost.TokenCost > 0)
            _returnMaterialResourceObj.Init(new ResourceData(ResourceType.CollectibleMaterial, 0, cost.TokenCost));
        if (cost.FragmentCost > 0)
            _returnFragmentResourceObj.Init(
                new ResourceData(ResourceType.CollectibleFragment, CollectibleStars.IdOf(_local), cost.FragmentCost)
            );
        // The text colours and the grey button both come from this one result, so they agree; the
        // held polish read above is only for display.
        var shortfall = CollectibleStars.Shortfall(_local, cost);
        _requiredFragmentText.Text =
            $"<color={Mark(!shortfall.HasFlag(StarUpShortfall.Fragments))}>{_local.FragmentsCount}</color>/{cost.FragmentCost}";
        _requiredResourceText.Text =
            $"<color={Mark(!shortfall.HasFlag(StarUpShortfall.Material))}>{held.ToLetter(true, LETTER_THRESHOLD)}</color>/"
            + cost.TokenCost.ToLetter(true, LETTER_THRESHOLD);
        // It stays pressable: a short press says what is missing.
        _upgradeButton.Grey = shortfall != StarUpShortfall.None;
    }

    private static string Mark(bool enough) => enough ? Theme.GoodInk.ToRGBHex() : Theme.BadInk.ToRGBHex();

    public void OnClickUpgrade()
    {
        if (_local is null)
            return;
        var result = CollectibleStars.StarUp(_local);
        switch (result.Outcome)
        {
            case StarUpOutcome.MaxStar:
                ToastManager.ShowKey("max_level");
                break;
            case StarUpOutcome.Upgraded:
                AudioController.Play(AudioConstants.UPGRADE_SELECT);
                // Prices again from the record's current star, which hides the panel if the
                // maximum has been reached.
                UpdateRequiredUpgrade();
                break;
            case StarUpOutcome.Lacking:
                // Both flags can be set in one result, so these are separate tests and a player
                // short of both gets both prompts.
                if (result.Shortfall.HasFlag(StarUpShortfall.Material))
                    ItemAcquisitionModal.ShowAcquisitionResource(ResourceType.CollectibleMaterial);
                if (result.Shortfall.HasFlag(StarUpShortfall.Fragments))
                    Shortfall.Toast(ResourceType.CollectibleFragment, CollectibleStars.IdOf(_local));
                break;
        }
    }
}
