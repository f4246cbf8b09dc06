/*
 * The base class redraws this through Refresh at each balance change. The limit and interval come
 * from the energy stat, which can change while the balance stays put, hence the extra refresh on
 * EnergyLevelChanged.
 */
namespace Wildmarch.Screens.Common;

/// <summary>The energy counter.</summary>
public sealed class EnergyResourceElement(bool openShop = true)
    : RegeneratingResourceElement(ResourceType.Energy, openShop)
{
    protected override void OnCreated()
    {
        base.OnCreated();
        this.OnGameState(Refresh, GameStateEventType.EnergyLevelChanged);
    }

    protected override void Refresh()
    {
        var (limit, interval) = DataManager.Local.GetEnergyStat();
        Show(limit, DataManager.Local.GetEnergyRegenTime(), interval);
    }

    protected override Task Regenerate() => Regeneration.PayEnergy(DestroyToken);
}
