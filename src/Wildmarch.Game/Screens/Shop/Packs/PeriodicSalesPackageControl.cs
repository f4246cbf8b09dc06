/*
 * Lists one period's packs under a countdown to the period's end. Refresh draws the packs and
 * starts the countdown; when that runs out, ResetPack restocks the period and calls Refresh, which
 * starts the next one.
 */
namespace Wildmarch.Screens.Shop;

/// <summary>The packs of the day, the week or the month, under the time until they restock.</summary>
public sealed class PeriodicSalesPackageControl : Column
{
    private readonly ShopPackType _period;
    private readonly Palette _palette;
    private readonly TimeRemainElement _countdown = new();
    private readonly Column _controls = Column().Gap(Theme.Gap);

    public PeriodicSalesPackageControl(ShopPackType period, Palette palette)
    {
        (_period, _palette) = (period, palette);
        this.Gap(Theme.Gap).With(ShopKit.Heading($"shop_{period.ToString().ToSnakeCase()}s", _countdown), _controls);
    }

    public void Refresh()
    {
        var packs = DataManager.Config.GetIapShopConfigPack(_period) ?? [];
        // A period without packs, null or empty in the config, hides the whole section.
        Active = packs.Length > 0;
        _controls.ShowItems(packs, () => new ShopPackControl(_palette), (control, pack) => control.Init(pack));
        _countdown.SetTimeRemain(ShopPeriods.EndOf(_period), onFinishTimeRemain: ResetPack);
    }

    private void ResetPack()
    {
        // Restocking comes first, so that the redrawn packs show their renewed stock.
        PackBookkeeping.Restock(_period);
        Refresh();
    }
}
