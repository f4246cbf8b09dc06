namespace Wildmarch.Screens.MainMenu;

/// <summary>An enemy of the menu's battle, and the range of its health, both ends included.</summary>
public sealed record EnemyMenuBattleData(string EnemyId, int MinHp = 1, int MaxHp = 2)
{
    /// <summary>By area. Those that hide, summon or cannot be hurt would stall the show, and are left out.</summary>
    private static readonly string[][] Waves =
    [
        ["2001", "2002", "2003"],
        ["2004", "2005", "2006"],
        ["2007", "2009", "2009"],
        ["2010", "2011", "2010"],
        ["2013", "2014", "2014"],
        ["2019", "2020", "2020"],
        ["2022", "2023", "2024"],
        ["2026", "2026", "2027"],
        ["2028", "2029", "2028"],
        ["2031", "2032", "2033"],
    ];

    public static EnemyMenuBattleData[] WaveOf(int chapterIndex) =>
        [.. Waves[chapterIndex % Waves.Length].Select(id => new EnemyMenuBattleData(id))];
}
