namespace Wildmarch.Screens.Common;

/// <summary>The player's power in short form. It follows every computation of it, whoever asked for one.</summary>
public sealed class PlayerPowerElement : Row
{
    private readonly Label _power = Kit.Text().Colored(Theme.Highlight);

    public PlayerPowerElement() => this.Gap(8).With(Kit.Icon(Icons.Swords), _power);

    public void UpdateData()
    {
        CommonUtils.GetPowerGlobal();
        ShowPower();
    }

    protected override void OnCreated()
    {
        this.OnGameState(ShowPower, GameStateEventType.PowerCacheCompleted);
        this.OnGameState(UpdateData, GameStateEventType.DataLoaded);
        UpdateData();
    }

    private void ShowPower() => _power.Text = Amounts.Power(DataManager.Transitioned.CachePower);
}
