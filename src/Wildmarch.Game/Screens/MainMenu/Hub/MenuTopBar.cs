namespace Wildmarch.Screens.MainMenu;

/// <summary>What stays above every page: who is playing, their balances and their power.</summary>
public sealed class MenuTopBar : Widget
{
    public const float HEIGHT = 190;

    private readonly EnergyResourceElement _energy = new();

    public MenuTopBar()
    {
        var freeEnergy = new NotificationIcon(NotificationType.CanClaimEnergyFree).Margin(0, 18, 4, 0);
        var balances = Row(
                _energy.Width(280).With(freeEnergy),
                new ResourceElement(ResourceType.Gem, openShop: true).Width(280),
                new ResourceElement(ResourceType.Gold, openShop: true).Width(280)
            )
            .Pin(Anchor.TopRight, -16, 10);
        this.Height(HEIGHT)
            .AlignY(Align.Start)
            .Padding(20, 16, 16, 0)
            .With(new PlayerInfoPanel(), balances, new PlayerPowerElement().Pin(Anchor.BottomRight, -28, -6));
    }

    /// <summary>Pays out the energy that is due, and shows it against the present cap.</summary>
    public async Task InitEnergy()
    {
        await Regeneration.RenewEnergy(DestroyToken);
        _energy.UpdateData();
    }
}
