namespace Wildmarch.Battle.Stats;

/// <summary>
/// One bit for each stat a table may hold, by the stat's number modulo 128. A bit is set when its stat enters and is
/// never cleared, so a clear bit proves the stat absent and a set one only says it may be there. Most stats a crowd
/// of enemies is asked for are ones it does not have; the marks answer those without touching the tables.
/// </summary>
internal struct StatMarks
{
    private const int BITS_PER_WORD = 64;

    private ulong _low;
    private ulong _high;

    public void Add(StatType stat)
    {
        var bit = Bit(stat, out var high);
        if (high)
            _high |= bit;
        else
            _low |= bit;
    }

    public readonly bool MayHold(StatType stat)
    {
        var bit = Bit(stat, out var high);
        return ((high ? _high : _low) & bit) != 0;
    }

    private static ulong Bit(StatType stat, out bool high)
    {
        var index = (uint)stat % (2 * BITS_PER_WORD);
        high = index >= BITS_PER_WORD;
        return 1UL << (int)(index % BITS_PER_WORD);
    }
}
