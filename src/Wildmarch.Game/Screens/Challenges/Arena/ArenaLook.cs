namespace Wildmarch.Screens.Challenges;

/// <summary>The names, colours and marks of the arena's tiers and places.</summary>
public static class ArenaLook
{
    public const int PODIUM_PLACES = 3;

    private static readonly Dictionary<PvpRankType, Color> Colors = new()
    {
        [PvpRankType.Bronze] = Color.Hex(0xf0a868),
        [PvpRankType.Silver] = Color.Hex(0xdfe8f7),
        [PvpRankType.Gold] = Theme.Highlight,
        [PvpRankType.Platinum] = Theme.Teal.Light,
        [PvpRankType.Diamond] = Theme.Blue.Light,
        [PvpRankType.Master] = Theme.Pink.Base,
    };

    public static IReadOnlyList<PvpRankType> Tiers { get; } = [.. Colors.Keys];

    public static string KeyOf(PvpRankType tier) => $"rank_{tier.ToSnakeCase()}";

    public static Color ColorOf(PvpRankType tier) => Colors.GetValueOrDefault(tier, Color.White);

    public static string Medal(int place) => $"arena/medal_{place}";

    public static string Crown(int place) => $"arena/crown_{place}";
}
