/*
 * Works out the row past a pass's last level from the season's tables, the measure and the extra
 * levels claimed. Nothing is stored here: PassTrack calls a rule through ExtraRule, adds the row's
 * LevelClaim to the claimed list, and the next call then heads for the following level. Both rules
 * read the list's last entry as the highest claimed and need at least one extra row, in rising
 * order.
 */
namespace Wildmarch.LiveOps;

/// <summary>The rewards that premium owners go on earning after the last level of a pass.</summary>
public static class PassExtraTrack
{
    private static string Max => Tr("max");

    /// <summary>Whether the pass shows its last level. Pass windows show it from the level before.</summary>
    public static bool IsReached(PassSeasonData season, long progress)
    {
        var last = season.Rewards.Length - 1;
        // With levels 1, 2 and 3 at 0, 100 and 200, progress 50 gives level 1, but 150 already
        // gives 3, because the last threshold's level is taken whole.
        var index = Array.FindIndex(season.ExpRequireds, step => step.Exp > progress);
        if (index < 0)
            index = last;
        var level = season.ExpRequireds[index].Level - (index == last ? 0 : 1);
        return level == season.Rewards[last].LevelRequired;
    }

    /// <summary>The row of every pass but the mine's.</summary>
    public static PassExtraRow Describe(PassSeasonData season, long progress, IReadOnlyList<int> claimed)
    {
        var extras = season.ExtraData;
        // Once every extra level is claimed none is found, and the last one stays on show.
        var index = claimed.Count == 0 ? 0 : Array.FindIndex(extras, extra => extra.LevelExtra > claimed[^1]);
        if (index < 0)
            index = extras.Length - 1;
        var target = extras[index];
        long from = index == 0 ? season.ExpRequireds[^1].Exp : extras[index - 1].ExpRequiredExtra;
        var gained = Math.Max(0, progress - from);
        var span = target.ExpRequiredExtra - from;

        var lastLevel = extras[^1].LevelExtra;
        // The last level stays the target after its claim, so without the list check it could be
        // claimed again.
        var canClaim = progress >= target.ExpRequiredExtra && !claimed.Contains(lastLevel);
        var isLast = target.LevelExtra == lastLevel;
        // With extra levels 1 and 2 at 1500 and 2000 after a last threshold of 1000, progress 1200
        // reads 200/500 and (0/2); at 1500 level 1 is ready and reads (1/2).
        var shownLevel = isLast || canClaim ? target.LevelExtra : target.LevelExtra - 1;
        return new PassExtraRow(
            target.Rewards,
            $"{gained}/{span}",
            isLast && !canClaim ? Max : $"({shownLevel}/{lastLevel})",
            span < 1 ? Math.Sign(gained) : Math.Min(1, (float)gained / span),
            canClaim,
            isLast,
            target.LevelExtra,
            target.ExpRequiredExtra,
            gained,
            span
        );
    }

    /// <summary>The mine's row, which counts the levels claimed rather than those reached.</summary>
    public static PassExtraRow DescribeByDepth(PassSeasonData season, long depth, IReadOnlyList<int> claimed)
    {
        var extras = season.ExtraData;
        var last = extras[^1];
        long from = season.ExpRequireds[^1].Exp;
        // Exactly on the last threshold the extra track has not begun; the zero ExpRequireNext
        // makes EventPassMeter keep the main track's full bar.
        if (depth <= from)
        {
            Log.Info($"expNormalLast: {from}");
            Log.Info($"first.expRequiredExtra: {extras[0].ExpRequiredExtra}");
            return new PassExtraRow(
                extras[0].Rewards,
                $"0/{extras[0].ExpRequiredExtra - from}",
                $"0/{last.LevelExtra}",
                0,
                false,
                false,
                0,
                0
            );
        }

        var level = claimed.Count == 0 ? 0 : claimed[^1];
        if (Array.Find(extras, extra => extra.LevelExtra > level) is not { } target)
            return new PassExtraRow(
                last.Rewards,
                Max,
                $"{last.LevelExtra}/{last.LevelExtra}",
                1,
                false,
                true,
                last.LevelExtra,
                last.ExpRequiredExtra
            );

        // Counting starts at the last claimed level's requirement: with levels at 150 and 250,
        // level 1 claimed and depth 180, the row reads 30/100 and 1/2.
        if (level > 0 && Array.Find(extras, extra => extra.LevelExtra == level) is { } previous)
            from = previous.ExpRequiredExtra;
        var (gained, span) = (depth - from, target.ExpRequiredExtra - from);
        return new PassExtraRow(
            target.Rewards,
            $"{gained}/{span}",
            $"{level}/{last.LevelExtra}",
            (float)gained / span,
            depth >= target.ExpRequiredExtra,
            false,
            target.LevelExtra,
            target.ExpRequiredExtra
        );
    }
}
