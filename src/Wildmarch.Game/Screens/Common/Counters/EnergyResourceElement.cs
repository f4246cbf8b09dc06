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
        var local = DataManager.Local;
        Show(local.GetEnergyStat().LimitEnergy, local.IsFullEnergy(), local.EnergyRemainTime);
    }

    protected override Task Regenerate() => DataManager.Local.CalculateEnergy(DestroyToken);
}
