namespace Wildmarch.Screens.Common;

/// <summary>The energy counter.</summary>
public sealed class EnergyResourceElement(bool openShop = true) : RegeneratingResourceElement(ResourceType.Energy, openShop)
{
    protected override void OnCreated()
    {
        base.OnCreated();
        this.OnGameState(() => Refresh().Forget(), GameStateEventType.EnergyLevelChanged);
    }

    protected override async Task Refresh()
    {
        var local = DataManager.Local;
        var stat = await local.GetEnergyStat(DestroyToken);
        Show(stat.LimitEnergy, await local.IsFullEnergy(DestroyToken), local.EnergyRemainTime);
    }

    protected override Task Regenerate() => DataManager.Local.CalculateEnergy(DestroyToken);
}
