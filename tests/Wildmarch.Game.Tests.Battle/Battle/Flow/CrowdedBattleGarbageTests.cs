using Wildmarch.Workbench;
using Wildmarch.Workbench.Bench;

namespace Wildmarch.Tests.Battle.Flow;

public sealed class CrowdedBattleGarbageTests
{
    private const int WARM_UP_FRAMES = 3000;
    private const int FRAMES = 600;

    // The battle bench's budget for a whole frame, of which this is the game's part without the drawing: a sound, a
    // flash or a blow that starts making garbage for each of a hundred enemies shows here first.
    private const double MOST_KILOBYTES_A_FRAME = 8;

    [OptimisedFact]
    public void A_frame_of_a_hundred_enemies_and_a_full_build_makes_little_garbage()
    {
        using var game = new HeadlessGame();
        var battle = new CrowdedBattle(game, 100);
        long bytes = 0;
        for (var frame = -WARM_UP_FRAMES; frame < FRAMES; frame++)
        {
            battle.KeepGoing();
            var before = GC.GetAllocatedBytesForCurrentThread();
            GameLoop.Step();
            if (frame >= 0)
                bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Assert.InRange(bytes / 1024.0 / FRAMES, 0, MOST_KILOBYTES_A_FRAME);
        Assert.Empty(game.TakeErrors());
    }
}
