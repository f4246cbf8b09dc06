/*
 * Drives the mining event's window through taps and checks how many blow effects show at chosen
 * moments. The constructor enters the season, gives ten pickaxes and fills the shaft, so each test
 * starts from that state.
 */
using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;
using static Wildmarch.Definitions.ResourceType;
using Tile = Wildmarch.Definitions.MiningObjectType;

namespace Wildmarch.Tests.Screens.Events;

public sealed class MiningWindowTests : BootedGame
{
    private static PlayerEventMiningArea Record => Player.Event.PlayerEventMiningArea;

    public MiningWindowTests()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_mining_area");
        Record.Reset();
        Local.SetResource(MiningPickaxe, 0, 10);
        // Bubbles on the surface over solid rock, so that no blow takes the shaft deeper.
        Record.MiningFirstRowDatas =
        [
            .. Enumerable.Range(0, 6).Select(_ => new MiningAreaEventElementData(Tile.Bubble)),
        ];
        // Each module holds eighteen rocks.
        for (var module = 1; module <= 3; module++)
            Record.MiningModuleDatas[module] = new(
                module,
                [.. Enumerable.Range(0, 18).Select(_ => new MiningAreaEventElementData(Tile.Rock))]
            );
    }

    [Fact]
    public void Blows_in_quick_succession_each_show_their_own_effect_given_back_after_a_second_and_a_half()
    {
        Game.Tap("menu_mining");
        GameLoop.RunFor(1);
        var effects = Stage.Scene.FindAll<MiningHitEffects>().Single();

        Game.Tap("mining_tile_6_0");
        GameLoop.RunFor(0.3f);
        Game.Tap("mining_tile_6_1");
        GameLoop.RunFor(0.3f);
        Assert.Equal(8L, Held(MiningPickaxe));
        Assert.Equal(2, effects.Showing);

        // The first blow is now 1.6 seconds old and the second 1.3, so with a life of 1.5 seconds
        // just one effect is left; 0.3 seconds later the second has passed 1.5 too.
        GameLoop.RunFor(1);
        Assert.Equal(1, effects.Showing);
        GameLoop.RunFor(0.3f);
        Assert.Equal(0, effects.Showing);

        Game.Tap("mining_tile_6_2");
        GameLoop.RunFor(0.1f);
        // Closing must give the effect back itself: at the check it would be only 1.1 seconds old,
        // too young to have run out.
        Game.Press(Key.Escape);
        GameLoop.RunFor(1);
        Assert.Equal(0, effects.Showing);
    }
}
