namespace Wildmarch.Screens.Events;

/// <summary>
/// The side doors that every event's window shares, each under the same icon in every event, so that a player who
/// knows one event finds its quests, packs, pass and exchange in the next.
/// </summary>
public static class EventDoors
{
    public static PerfectButton Quests(string key, Action onClick) => Kit.MenuButton(Icons.Scroll, key, onClick);

    public static PerfectButton Packs(string key, Action onClick) => Kit.MenuButton(Icons.Gift, key, onClick);

    public static PerfectButton Pass(string key, Action onClick) => Kit.MenuButton(Icons.Trophy, key, onClick);

    public static PerfectButton Exchange(string key, Action onClick) => Kit.MenuButton(Icons.Shop, key, onClick);
}
