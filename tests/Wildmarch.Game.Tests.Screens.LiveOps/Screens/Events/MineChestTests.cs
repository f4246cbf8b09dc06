/*
 * Empties one mine chest tap by tap in the mining window, and checks the count on its tile and
 * then its opened look. The row is written into the player's record before the window opens, so
 * the window draws these very tiles.
 */
using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;
using static Wildmarch.Definitions.ResourceType;

namespace Wildmarch.Tests.Screens.Events;

public sealed class MineChestTests : BootedGame
{
    [Fact]
    public void A_chest_shows_the_openings_it_has_left_and_stands_open_in_colour_once_emptied()
    {
        Game.OpenMenu();
        Game.EnterSeason("event_mining_area");
        Local.RenewMineSeason();
        // With no pickaxe held, the three openings below must go through without one.
        Local.SetResource(MiningPickaxe, 0, 0);
        var mine = Player.Event.PlayerEventMiningArea;
        // The chest stands at index 1 with three openings, and rock fills the rest of the row.
        mine.MiningFirstRowDatas =
        [
            new(MiningObjectType.Rock),
            new(MiningObjectType.Chest) { ChestRewardQuantity = 3, Reward = new(MiningGemSilver, 0, 1) },
            .. Enumerable
                .Range(0, MiningShaft.COLUMNS - 2)
                .Select(_ => new MiningAreaEventElementData(MiningObjectType.Rock)),
        ];
        ScreenNavigator.Open(ModalId.MiningAreaEventModal);
        GameLoop.RunFor(1);
        var window = Stage.Scene.FindAll<MiningAreaEventModal>().Single(each => !each.IsDestroyed);
        var chest = window.FindAll<MiningTileView>().Single(tile => tile.Record == mine.MiningFirstRowDatas[1]);

        foreach (var left in new[] { "3", "2", "1" })
        {
            Assert.Contains(Shown(chest), text => text == left);
            Game.Tap(chest.CanvasCenter);
            GameLoop.RunFor(1.5f);
            // Found again through the record after each opening, so a replaced tile or record does
            // not leave the test holding an old one.
            chest = window.FindAll<MiningTileView>().Single(tile => tile.Record == mine.MiningFirstRowDatas[1]);
        }

        Assert.Equal(MiningObjectType.ChestOpened, chest.Record!.MiningObjectType);
        Assert.DoesNotContain(Shown(chest), text => text is "0" or "1");
        var button = chest.FindAll<PerfectButton>().Single();
        Assert.False(button.Interactable);
        // An emptied chest cannot be pressed, yet must not be greyed for it.
        Assert.False(button.GreyWhenDisabled || button.Grey);

        static IEnumerable<string> Shown(Node tile) =>
            tile.FindAll<Label>().Where(label => label.ActiveInTree).Select(label => label.Text);
    }
}
