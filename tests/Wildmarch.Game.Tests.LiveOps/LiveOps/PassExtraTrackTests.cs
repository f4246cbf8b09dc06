/*
 * Checks the row of a pass's extra track and when that track opens, using a small season built in
 * memory, without a booted game. The main track ends at 100 and the extra levels need 150 and 250.
 * Two rules describe the row: Describe, and DescribeByDepth for the mine.
 */
namespace Wildmarch.Tests.LiveOps;

public sealed class PassExtraTrackTests
{
    private static readonly PassSeasonData Season = new()
    {
        ExpRequireds = [new() { Level = 1, Exp = 20 }, new() { Level = 2, Exp = 50 }, new() { Level = 3, Exp = 100 }],
        Rewards = [new() { LevelRequired = 1 }, new() { LevelRequired = 2 }, new() { LevelRequired = 3 }],
        ExtraData =
        [
            new() { LevelExtra = 1, ExpRequiredExtra = 150 },
            new() { LevelExtra = 2, ExpRequiredExtra = 250 },
        ],
    };

    [Theory]
    [InlineData(false, 90, 0, "0/50", "(0/2)", 0, false, 1)]
    [InlineData(false, 120, 0, "20/50", "(0/2)", 0.4f, false, 1)]
    [InlineData(false, 5_000_000_100, 0, "5000000000/50", "(1/2)", 1, true, 1)]
    [InlineData(false, 250, 1, "100/100", "(2/2)", 1, true, 2)]
    [InlineData(false, 300, 2, "150/100", null, 1, false, 2)]
    [InlineData(true, 100, 0, "0/50", "0/2", 0, false, 0)]
    [InlineData(true, 200, 0, "100/50", "0/2", 2, true, 1)]
    [InlineData(true, 200, 1, "50/100", "1/2", 0.5f, false, 2)]
    [InlineData(true, 300, 2, null, "2/2", 1, false, 2)]
    public void The_extra_row_follows_progress_and_claims(
        bool isMine,
        long progress,
        int claims,
        string? exp,
        string? level,
        float bar,
        bool canClaim,
        int levelClaim
    )
    {
        PassExtraRule rule = isMine ? PassExtraTrack.DescribeByDepth : PassExtraTrack.Describe;

        // Claims are the levels from 1 up, so 2 stands for levels 1 and 2.
        var row = rule(Season, progress, [.. Enumerable.Range(1, claims)]);

        // A null in the data stands for the translated word for the maximum.
        Assert.Equal(
            (exp ?? Tr("max"), level ?? Tr("max"), bar, canClaim, levelClaim),
            (row.ExpContent, row.LevelContent, row.Progress, row.CanClaim, row.LevelClaim)
        );
    }

    [Theory]
    [InlineData(49, false)]
    [InlineData(50, true)]
    [InlineData(1000, true)]
    public void The_extra_track_opens_on_the_way_to_the_last_level(long progress, bool isReached) =>
        Assert.Equal(isReached, PassExtraTrack.IsReached(Season, progress));
}
