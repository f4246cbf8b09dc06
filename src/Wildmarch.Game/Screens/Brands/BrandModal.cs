/*
 * Shows one of two sheets, the brand collection or the draw, above a footer of tabs. The modal's
 * data picks the first sheet, which loads without animation during initialization; later tab taps
 * go through OpenSheet, which animates the change. FillAhead applies the same choice of index, so
 * the sheet composed early is the one that then opens.
 */
namespace Wildmarch.Screens.Brands;

/// <summary>The brands' home: a tab of the seated slots and the whole collection, and a tab of the brand draw.</summary>
[Template(ModalId.BRAND)]
public sealed class BrandModal : Modal<BrandModalData>
{
    public const int MAIN_SHEET = 0;

    /// <summary>
    /// The order must match MAIN_SHEET (0), GACHA_SHEET (1) and the tab names in Build, since one
    /// index addresses both.
    /// </summary>
    private readonly SheetContainer _sheets = new(() => new BrandMainSheet(), () => new BrandGachaSheet());
    private TabBar _tabs = null!;

    protected override Widget Build()
    {
        _tabs = Kit.Tabs(OpenSheet, "brand_main_tab", "brand_gacha_tab");
        _tabs[MAIN_SHEET]
            .WithRedDot(
                NotificationType.CanUpgradeBrandHero,
                NotificationType.CanUpgradeBrandPet,
                NotificationType.CanUnlockBrandHero,
                NotificationType.CanUnlockBrandPet
            );
        _tabs[BrandModalData.GACHA_SHEET].WithRedDot(NotificationType.CanGachaBrand);
        return Kit.Page("brand_title", _sheets.Grow())
            .WithHeader(
                new ResourceElement(ResourceType.BrandGachaResource),
                new ResourceElement(ResourceType.Gem, openShop: true)
            )
            .WithFooter(_tabs);
    }

    protected override async Task InitializeAsync(BrandModalData data)
    {
        // Null data or an index other than GACHA_SHEET, such as 5, falls back to the main sheet.
        var index = data is { SheetIndex: BrandModalData.GACHA_SHEET } ? BrandModalData.GACHA_SHEET : MAIN_SHEET;
        // Marks the tab without calling OpenSheet, which would load the sheet a second time and
        // track a click nobody made.
        _tabs[index].SetWithoutNotify(true);
        await _sheets.LoadSheetByIndex(index);
        GPGSAchievementManager.Instance.CheckSlotBranchHero(DataManager.Config.GetSlotNumberBrandHero());
        GPGSAchievementManager.Instance.CheckSlotBranchPet(DataManager.Config.GetSlotNumberBrandPet());
    }

    /// <summary>The tab it opens on, its slots and cells filled.</summary>
    internal override void FillAhead() =>
        _sheets
            .ComposeAhead(Data is { SheetIndex: BrandModalData.GACHA_SHEET } ? BrandModalData.GACHA_SHEET : MAIN_SHEET)
            .FillAhead();

    private void OpenSheet(int index)
    {
        _sheets.LoadSheetByIndex(index, playAnimation: true).Forget();
        FirebaseManager.Instance.TrackButtonClick(
            nameof(ButtonSourceType.brand_main_sheet),
            nameof(ButtonType.quest),
            0
        );
    }
}
