namespace Wildmarch.LiveOps;

/// <summary>One tap of the auto clear: the cell it tapped, and what the tap did (null: the tool had run out).</summary>
public sealed record DeforestStep(int Cell, DeforestUse? Use);

/// <summary>
/// The auto clear, which the deforest subscription unlocks: it taps the closed cells one after another, in the order
/// that the table gives, with the selected tool, as a tap by hand would. Its walk ends once the floor's last reward
/// cell has opened, so that no tool is spent on cells that can pay nothing; it stays switched on, and the next floor
/// begins a new walk. It stops when switched off, when the player taps a cell by hand, when the selected tool runs out
/// and when the window closes.
/// </summary>
public static class DeforestAutoClear
{
    private static int s_serial;

    static DeforestAutoClear() => GameLoop.OnReset(() => (OnAutoPlay, s_serial) = (false, 0));

    /// <summary>The auto clear is switched on; it carries over from floor to floor.</summary>
    public static bool OnAutoPlay { get; private set; }

    public static float DelaySeconds => DataManager.Config.GetDeforestEventConfig().AutoClear.DelaySeconds;

    /// <summary>The cells by their rank in the table, lowest first; cells of equal rank in reading order.</summary>
    public static List<int> Order()
    {
        var rows = DataManager.Config.GetDeforestEventConfig().AutoClear.Ranks();
        var ranked = rows.SelectMany((ranks, i) => ranks.Select((rank, j) => (Id: (i + 1) * 10 + j + 1, Rank: rank)));
        return [.. ranked.OrderBy(cell => cell.Rank).Select(cell => cell.Id)];
    }

    public static bool CanUse => DataManager.Local.CanAutoClearDeforestFromSubscriptions();

    /// <summary>Switches the auto clear on with a new walk from the first cell, ending any walk before it.</summary>
    public static DeforestWalk Start()
    {
        OnAutoPlay = true;
        return new DeforestWalk(++s_serial, Order());
    }

    /// <summary>A new floor carries on the auto clear that was on: its walk, or none while it is off.</summary>
    public static DeforestWalk? Resume() => OnAutoPlay ? Start() : null;

    public static void Stop()
    {
        OnAutoPlay = false;
        s_serial++;
    }

    internal static bool IsCurrent(int serial) => OnAutoPlay && serial == s_serial;
}

/// <summary>One walk of the auto clear over one floor. Only the latest walk taps; a start or a stop ends the others.</summary>
public sealed class DeforestWalk
{
    private readonly int _serial;
    private readonly List<int> _order;
    private int _index;

    internal DeforestWalk(int serial, List<int> order) => (_serial, _order) = (serial, order);

    public bool IsCurrent => DeforestAutoClear.IsCurrent(_serial);

    /// <summary>
    /// Taps the next closed cell, passing over those already open; null once the walk is over: stopped, at the end of
    /// its list, or on a floor no longer in play. A tap without the tool switches the auto clear off.
    /// </summary>
    public DeforestStep? Step()
    {
        if (!IsCurrent || !DeforestFloor.IsPlaying)
            return null;
        while (_index < _order.Count && DeforestFloor.IsOpen(_order[_index]))
            _index++;
        if (_index >= _order.Count)
            return null;
        var cell = _order[_index++];
        var use = DeforestFloor.Use(cell);
        if (use is null)
            DeforestAutoClear.Stop();
        return new DeforestStep(cell, use);
    }
}
