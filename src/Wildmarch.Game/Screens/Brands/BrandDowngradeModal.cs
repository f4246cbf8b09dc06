namespace Wildmarch.Screens.Brands;

/// <param name="onReload">Runs as the window closes after a downgrade.</param>
public sealed class BrandDowngradeModalData(BrandType brandType, int brandId, Action? onReload, Action? onClosed = null)
    : ModalData(onClosed)
{
    public BrandType BrandType { get; } = brandType;
    public int BrandId { get; } = brandId;
    public Action? OnReload { get; } = onReload;
}

/// <summary>
/// Takes an owned brand back to its start level, and first shows what its levels above it give back. The refund is
/// granted and the level lowered in one step, before the reward popup shows them.
/// </summary>
[Template(ModalId.BRAND_DOWNGRADE)]
public sealed class BrandDowngradeModal : Modal<BrandDowngradeModalData>
{
    private readonly Label _desc = Kit.Paragraph();
    private readonly Grid _refund = Wrap().Gap(16).Balanced();
    private readonly Widget _none = Kit.EmptyState("brand_downgrade_none").Hidden();
    private readonly KitButton _confirm = Kit.DangerButton("brand_downgrade_confirm");
    private WindowFrame _frame = null!;
    private bool _hasChange;

    protected override Widget Build()
    {
        _confirm.OnPurchase(Downgrade);
        return _frame = Kit.Window("downgrade_brand_pet_title", _desc, _refund, _none, _confirm.Centered());
    }

    protected override void Initialize(BrandDowngradeModalData data)
    {
        var isHero = data.BrandType == BrandType.BrandHero;
        _frame.Title.Text = Tr(isHero ? "downgrade_brand_hero_title" : "downgrade_brand_pet_title");
        _desc.Text = Tr(isHero ? "downgrade_brand_hero_desc" : "downgrade_brand_pet_desc");
        var refund = BrandLevelling.Refund(BrandLevelling.RecordOf(data.BrandType, data.BrandId));
        _refund.SetChildren(
            refund.Where(resource => resource.ResourceNumber >= 1).Select(resource => new ReturnResourcesObj(resource))
        );
        _none.Active = refund.Count == 0;
        _confirm.Grey = refund.Count == 0;
    }

    protected override void CleanUp()
    {
        if (_hasChange)
            Data.OnReload?.Invoke();
    }

    private void Downgrade()
    {
        if (_hasChange)
            return;
        var refund = BrandLevelling.Downgrade(Data.BrandType, Data.BrandId);
        if (refund.Count == 0)
            return;
        _hasChange = true;
        AudioController.Play(AudioConstants.LEVEL_DOWN);
        ToastManager.Instance.ShowPopupRewardCommon([.. refund], () => Close());
    }
}
