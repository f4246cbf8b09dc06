namespace Wildmarch.Screens.Challenges;

/// <summary>The names, colours and marks of the arena's tiers and places.</summary>
public static class ArenaLook
{
    public const int PODIUM_PLACES = 3;

    // In two arrays rather than a dictionary keyed by the tier, whose code would be compiled when the arena first opens.
    private static readonly PvpRankType[] Ranked =
    [
        PvpRankType.Bronze,
        PvpRankType.Silver,
        PvpRankType.Gold,
        PvpRankType.Platinum,
        PvpRankType.Diamond,
        PvpRankType.Master,
    ];

    private static readonly Color[] Colors =
    [
        Color.Hex(0xf0a868),
        Color.Hex(0xdfe8f7),
        Theme.Highlight,
        Theme.Teal.Light,
        Theme.Blue.Light,
        Theme.Pink.Base,
    ];

    public static IReadOnlyList<PvpRankType> Tiers { get; } = [.. Ranked];

    public static string KeyOf(PvpRankType tier) => $"rank_{tier.ToSnakeCase()}";

    public static Color ColorOf(PvpRankType tier)
    {
        for (var i = 0; i < Ranked.Length; i++)
        {
            if (Ranked[i] == tier)
                return Colors[i];
        }
        return Color.White;
    }

    public static string Medal(int place) => $"arena/medal_{place}";

    public static string Crown(int place) => $"arena/crown_{place}";
}
