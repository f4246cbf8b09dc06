using Wildmarch.Screens.Events;
using Wildmarch.Tests.LiveOps;

namespace Wildmarch.Tests.Screens.Events;

/// <summary>
/// The prize that a draw's head and help call grand or golden wears that word on the ring or wheel itself, on the
/// very slot the table makes it, and no other slot does.
/// </summary>
public sealed class GrandPrizeMarkTests : BootedGame
{
    public GrandPrizeMarkTests() => Game.OpenMenu();

    private T Open<T>(string season, string window)
        where T : Node
    {
        Game.EnterSeason(season);
        ScreenNavigator.Open(window);
        GameLoop.RunFor(1);
        return Stage.Scene.FindAll<T>().Single(modal => !modal.IsDestroyed);
    }

    [Fact]
    public void The_reels_mark_their_grand_prize_alone()
    {
        var window = Open<SlotMachineEventModal>("event_slot_machine", ModalId.SlotMachineEventModal);
        var cells = DataManager.Config.GetSlotMachineEventConfig().SlotRewardsData;

        var marked = window
            .FindAll<SlotMachineCell>()
            .Where(cell => cell.MarksGrandPrize && cell.ActiveInTree)
            .Select(cell => cell.Name);
        Assert.Equal(
            cells.Where(cell => cell.IsBestLimitReward).Select(cell => $"slot_machine_cell_{cell.Index}"),
            marked
        );
        Assert.Single(marked);
    }

    [Fact]
    public void The_wheel_marks_its_golden_prize_alone()
    {
        var window = Open<AdventureEventModal>("event_adventure", ModalId.AdventureEventModal);

        var marked = AdventureWheel
            .Items.Index()
            .Where(slot => window.Find($"adventure_golden_{slot.Index}") is { ActiveInTree: true })
            .Select(slot => slot.Index);
        Assert.Equal(AdventureWheel.Items.Index().Where(slot => slot.Item.IsLimit).Select(slot => slot.Index), marked);
        Assert.Single(marked);
    }
}
