namespace Wildmarch.Players;

/// <summary>
/// The balances that come back with time, energy and the tower's gold tickets: what has come due is paid out, up to
/// the cap, when a counter or a window asks, and the wait to the next point is set from it. Nothing comes back on the
/// device's clock alone.
/// </summary>
public static class Regeneration
{
    private static LocalDataManager Local => DataManager.Local;

    /// <summary>Pays out the energy that is due; the seconds already spent on the next point.</summary>
    public static Task<double> PayEnergy(CancellationToken token) => Local.CalculateEnergy(token);

    /// <summary>Pays out the energy that is due, and sets the wait to the next point from it.</summary>
    public static Task RenewEnergy(CancellationToken token) => Local.InitializeEnergy(token);

    /// <summary>Pays out the gold tickets that are due; the seconds already spent on the next one.</summary>
    public static Task<double> PayGoldTickets() => Local.CalculateGoldTicket();

    /// <summary>Pays out the gold tickets that are due, and sets the wait to the next one from it.</summary>
    public static Task RenewGoldTickets() => Local.InitializeGoldTicket();
}
