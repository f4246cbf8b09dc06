namespace Wildmarch.Players;

// An opening of the Chests tab or of a shop coffer is granted before its window shows it; the finds wait here until it
// has.
public sealed partial class LocalDataManager
{
    public UnshownChestOpening? UnshownChestOpening => Player.Chest.UnshownOpening;

    public void SetUnshownChestOpening(UnshownChestOpening opening) =>
        Store(() => Player.Chest.UnshownOpening = opening);

    public void ClearUnshownChestOpening()
    {
        if (Player.Chest.UnshownOpening is not null)
            Store(() => Player.Chest.UnshownOpening = null);
    }
}
