namespace Wildmarch.Workbench.Balance;

/// <summary>How one campaign battle went.</summary>
public sealed record BattleReport(int Chapter, double Power)
{
    public const string Header =
        "chapter      power result  time waves  boss before lowest levels longest-wait rages moves";

    public bool IsWon { get; set; }

    /// <summary>By the battle's clock, which stands still during offers and does not depend on the speed.</summary>
    public float Seconds { get; set; }

    public int Waves { get; set; }

    /// <summary>How long the last wave took.</summary>
    public float BossSeconds { get; set; }

    public float LowestHealthBeforeBoss { get; set; } = 1;

    /// <summary>The least share of his health that the hero had.</summary>
    public float LowestHealth { get; set; } = 1;

    public int LevelUps { get; set; }

    /// <summary>The longest that the player went without a new card.</summary>
    public float LongestWait { get; set; }

    public int Rages { get; set; }

    public int SignatureMoves { get; set; }

    public static string Clock(double seconds) => $"{(int)seconds / 60}:{(int)seconds % 60:00}";

    public override string ToString() =>
        $"{Chapter + 1, 7} {Power, 10:N0} {(IsWon ? "won" : "lost"), 6} {Clock(Seconds), 5} {Waves, 5} "
        + $"{Clock(BossSeconds), 5} {LowestHealthBeforeBoss * 100, 5:0}% "
        + $"{LowestHealth * 100, 5:0}% {LevelUps, 6} {LongestWait, 10:0} s {Rages, 5} {SignatureMoves, 5}";
}
