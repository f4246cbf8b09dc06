using System.Reflection;
using Wildmarch.Screens.Gemstones;
using Wildmarch.Tests.Screens.MainMenu;
using Wildmarch.Workbench.Fixtures;

namespace Wildmarch.Tests.Screens.Gemstones;

public sealed class GemstoneHoverTests : MenuTest
{
    private static readonly PropertyInfo s_drawnScale = typeof(Widget).GetProperty(
        "FeedbackScale",
        BindingFlags.Instance | BindingFlags.NonPublic
    )!;

    /// <summary>
    /// A pointer resting on a socket that waits for the one before it left that socket swollen past its row, as though
    /// drawn taller than the others; one that can be bought or holds a stone still answers the pointer.
    /// </summary>
    [Fact]
    public void Only_a_socket_that_can_act_swells_under_the_pointer()
    {
        LateGamePlayer.Fill();
        Game.OpenUnlockedMenu(ButtonTabType.Equipment);
        ScreenNavigator.Open(ModalId.GemstoneModal, new ModalData());
        GameLoop.RunFor(0.5f);
        var cells = TopWindow!.FindAll<GemstoneSlotElement>().Where(cell => cell.ActiveInTree).ToList();
        var waiting = cells.Last();
        var open = cells.First();
        Assert.Equal(Tr("unlock_gemstone_slot_required"), waiting.ContentText.Text);

        Assert.Equal(1f, ScaleUnderPointer(waiting));
        Assert.True(ScaleUnderPointer(open) > 1f);
    }

    private static float ScaleUnderPointer(GemstoneSlotElement cell)
    {
        Input.FeedPointerMove(cell.CanvasRect.Center);
        GameLoop.RunFor(0.5f);
        var button = cell.FindAll<PerfectButton>().First();
        return (float)s_drawnScale.GetValue(button)!;
    }
}
