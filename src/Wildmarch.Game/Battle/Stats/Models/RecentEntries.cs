using System.Runtime.CompilerServices;

namespace Wildmarch.Battle.Stats;

/// <summary>The base-table entries a model found last, one place for each stat number modulo the length.</summary>
[InlineArray(Length)]
internal struct RecentEntries
{
    public const int Length = 4;

    private (StatType Stat, EntityStat? Entry) _first;
}
