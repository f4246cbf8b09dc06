using Wildmarch.Engine.Graphics;
using Wildmarch.Engine.Scenes;
using Wildmarch.Engine.Timing;
using Wildmarch.Engine.Ui;
using Wildmarch.Screens;
using Wildmarch.Workbench.Bench;

namespace Wildmarch.Workbench.Tests.Bench;

/// <summary>The window's frames, each filled on the band threads while the game makes the next.</summary>
public sealed class DrawingAheadTests
{
    private const int ENEMIES = 30;
    private const int FRAMES = 16;

    // Two threads: the one other than the game's fills most of each frame while the next is made.
    private const int THREADS = 2;

    [Fact]
    public void A_crowded_battle_s_frames_filled_while_the_next_is_made_are_its_frames_filled_alone_to_the_pixel()
    {
        var alone = Frames(ahead: false);
        var ahead = Frames(ahead: true);
        Assert.Equal(FRAMES, alone.Count);
        Assert.Equal(FRAMES, ahead.Count);
        // The rays' first frame is drawn otherwise in a process that has drawn them before.
        for (var frame = 1; frame < FRAMES; frame++)
            Assert.True(alone[frame].AsSpan().SequenceEqual(ahead[frame]), $"frame {frame} differs");
    }

    private static List<byte[]> Frames(bool ahead)
    {
        using var game = new HeadlessGame();
        var battle = new CrowdedBattle(game, ENEMIES);
        // Over it, rays that the game turns itself, writing their pixels anew every frame.
        Stage.Scene.Add(new CanvasLayer(order: 100)).Add(new Rays(900));
        var threads = Renderer.FillThreads;
        List<byte[]> frames = [];
        try
        {
            Renderer.FillThreads = THREADS;
            using var screen = new Offscreen(cutEvenly: true);
            for (var frame = 0; frame < FRAMES; frame++)
            {
                battle.KeepGoing();
                GameLoop.Step();
                if (ahead)
                    screen.DrawAhead(() => frames.Add(screen.Pixels()));
                else
                {
                    screen.DrawInBands();
                    frames.Add(screen.Pixels());
                }
            }
            if (ahead)
                frames.Add(screen.Pixels());
        }
        finally
        {
            Renderer.FillThreads = threads;
        }
        return frames;
    }
}
